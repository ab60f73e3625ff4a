using System.CommandLine;

namespace Tidewake.Tools.Soak;

/// <summary>"./dev soak": from fixed seeds, bent inputs fed to every reader of outside input.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var isShort = new Option<bool>("--short") { Description = "The short form: a few hundred of each" };
        var seed = new Option<int>("--seed") { Description = "The seed of every random choice", DefaultValueFactory = _ => 16 };
        var mutations = new Option<bool>("--mutations") { Description = "Only the mutations of saves, forces, replies, language packs and requests" };
        var only = new Option<string?>("--only") { Description = "Only the inputs whose name holds TEXT, such as \"save\" or \"reply\"", HelpName = "TEXT" };
        var command = new Command("soak", "Bent saves, forces, replies, language packs and requests, from fixed seeds.") { isShort, seed, mutations, only };
        command.SetAction(parsed => Mutations.Run(parsed.GetValue(isShort) ? Mutations.ShortCount : Mutations.Count, parsed.GetValue(seed), parsed.GetValue(only), Console.Out));
        return command;
    }
}
