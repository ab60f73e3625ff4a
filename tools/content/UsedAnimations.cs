using System.Text.RegularExpressions;
using Tidewake.Packer;

namespace Tidewake.Tools.Content;

/// <summary>Every animation constant that the game's code draws by (a <c>RESxxx_SEB_</c> name used outside its own
/// declaration) must be an animation of its pack: a gap would only show as a missing-asset report while playing.</summary>
public static partial class UsedAnimations
{
    /// <summary>The packs whose animation constants carry their name, by the constants' prefix.</summary>
    static readonly (string Prefix, string Archive)[] PACKS =
    [
        ("RESBODY_SEB_", "body.dat"), ("RESCOM_SEB_", "com.dat"), ("RESEFFECT_SEB_", "effect.dat"), ("RESEGG_SEB_", "egg.dat"),
        ("RESENEMY_SEB_", "enemy.dat"), ("RESFRIEND_SEB_", "friend.dat"), ("RESGAME_SEB_", "game.dat"),
        ("RESMERCHANT_SEB_", "merchant.dat"), ("RESNETBATTLE_SEB_", "net_battle.dat"), ("RESWINDOW_SEB_", "window.dat"),
    ];

    [GeneratedRegex(@"\b(RES[A-Z]+_SEB_[A-Z0-9_]+)\b")]
    private static partial Regex Name();

    public static void Run(string gameRoot, IReadOnlyList<PackCheck.Loaded> packs, ContentProblems problems)
    {
        if (!Directory.Exists(gameRoot)) return;
        var constants = GameConstantReader.Read(gameRoot);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(gameRoot, "*.cs", SearchOption.AllDirectories))
        {
            foreach (string line in File.ReadLines(file))
            {
                if (line.Contains("const int ", StringComparison.Ordinal)) continue;
                foreach (Match m in Name().Matches(line)) used.Add(m.Groups[1].Value);
            }
        }
        foreach (string name in used.Order(StringComparer.Ordinal))
        {
            var (prefix, archive) = PACKS.FirstOrDefault(p => name.StartsWith(p.Prefix, StringComparison.Ordinal));
            if (prefix == null || !constants.TryGetValue(name, out int slot)) continue;
            var pack = packs.FirstOrDefault(p => p.Archive == archive && p.IsDefaultPair);
            if (pack == null) continue;
            var animations = pack.Manager.seb;
            if (slot >= 0 && slot < animations.Length && animations[slot] != null) continue;
            problems.At($"{archive}/seb.inf#{slot}", $"the game draws {name} ({slot}), which the pack lacks");
        }
    }
}
