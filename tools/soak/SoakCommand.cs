using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tidewake.Tools.Soak;

/// <summary>"./dev soak": from fixed seeds, random play of an early, a middle and a late game in lanes of their own
/// processes; kills of a process while it saves, each followed by a continue that must find the old save or the new; a
/// full disk, a server that is down and one that is silent, each of which the player must be told of and play on through;
/// and in the full form the bent inputs of "--mutations" beside them. It prints what it tried and fails on any fault.</summary>
public static class SoakCommand
{
    /// <summary>The whole soak: a million frames, two hundred kills.</summary>
    const int Frames = 1_000_000;
    const int Kills = 200;
    /// <summary>The short form that the test script runs.</summary>
    const int ShortFrames = 9_000;
    const int ShortKills = 4;

    public static Command Create()
    {
        var isShort = new Option<bool>("--short") { Description = "The short form: a few thousand frames, a few kills" };
        var seed = new Option<int>("--seed") { Description = "The seed of every random choice", DefaultValueFactory = _ => 16 };
        var keep = new Option<string?>("--keep") { Description = "Keep the lanes' data folders in DIR", HelpName = "DIR" };
        var mutations = new Option<bool>("--mutations") { Description = "Instead: bent saves, forces, server replies, language packs and requests" };
        var only = new Option<string?>("--only") { Description = "With --mutations, only the inputs whose name holds TEXT, such as \"save\" or \"reply\"", HelpName = "TEXT" };
        var count = new Option<int?>("--count") { Description = "With --mutations, this many of each input instead of the full or short number", HelpName = "N" };
        var workers = new Option<int?>("--workers") { Description = "With --mutations, the worker processes that share the inputs (a long run takes half the cores, at most six)", HelpName = "N" };
        var from = new Option<int>("--from") { Description = "With --mutations, feed each input only from number N on, numbered as in the full run; --count ends them", HelpName = "N" };
        var slice = new Option<string?>("--slice") { Hidden = true };
        var command = new Command("soak", "Random play, kills while saving, a full disk and a lost server, or bent inputs, from fixed seeds.")
        {
            isShort, seed, keep, mutations, only, count, from, workers, slice,
        };
        command.SetAction(parsed =>
        {
            bool brief = parsed.GetValue(isShort);
            if (parsed.GetValue(mutations))
            {
                int each = parsed.GetValue(count) ?? (brief ? Mutations.ShortCount : Mutations.Count);
                int first = parsed.GetValue(from);
                if (parsed.GetValue(slice) is string part)
                {
                    string[] k = part.Split('/');
                    return Mutations.Run(each, parsed.GetValue(seed), parsed.GetValue(only), Console.Out, first, int.Parse(k[0], CultureInfo.InvariantCulture),
                        int.Parse(k[1], CultureInfo.InvariantCulture));
                }
                int split = parsed.GetValue(workers) ?? Mutations.DefaultWorkers(each - first);
                return Mutations.RunSplit(each, parsed.GetValue(seed), parsed.GetValue(only), split, Console.Out, first);
            }
            // The full form bends the inputs too, beside the rest; the short one leaves them to their own command.
            return new SoakRun(parsed.GetValue(seed), parsed.GetValue(keep), brief ? 0 : Mutations.Count).Run(brief ? ShortFrames : Frames, brief ? ShortKills : Kills);
        });
        command.Subcommands.Add(Worker());
        return command;
    }

    /// <summary>The hidden command that one lane runs in its own process.</summary>
    static Command Worker()
    {
        var job = new Argument<string>("job");
        var folder = new Option<string>("--data-dir") { Required = true };
        var stage = new Option<string>("--stage") { DefaultValueFactory = _ => "resume" };
        var seed = new Option<int>("--seed");
        var frames = new Option<int>("--frames");
        var worker = new Command("lane", "One lane of the soak, in a process of its own.") { job, folder, stage, seed, frames };
        worker.Hidden = true;
        worker.SetAction(parsed =>
        {
            EndWithTheSoak();
            string dir = parsed.GetValue(folder)!;
            return parsed.GetValue(job) switch
            {
                "random" => RandomPlay.Run(dir, parsed.GetValue(stage)!, parsed.GetValue(seed), parsed.GetValue(frames)),
                "saver" => SaveLoop.Run(dir, parsed.GetValue(stage)!),
                "purse-saver" => PurseSaves.SaveOverAndOver(dir, parsed.GetValue(stage)!),
                "purse-save-once" => PurseSaves.SaveOnce(dir),
                "purse-take-up" => PurseSaves.TakeUp(dir),
                "full-disk" => Outages.FullDisk(dir),
                "server-down" => Outages.ServerDown(dir),
                "server-silent" => Outages.ServerSilent(dir),
                "start-prepare" => StartupOutages.Prepare(dir),
                "start-damaged-db" => StartupOutages.DamagedDatabase(dir, parsed.GetValue(stage)!, parsed.GetValue(seed)),
                "start-full-disk" => StartupOutages.FullDisk(dir),
                "damaged-while-playing" => StartupOutages.DamagedWhilePlaying(dir),
                "start-silent" => StartupOutages.Silent(dir),
                "huge-reply" => StartupOutages.HugeReply(dir, parsed.GetValue(stage)!),
                _ => Unknown(parsed.GetValue(job) ?? ""),
            };
        });
        return worker;
    }

    /// <summary>A lane's input is the soak's pipe: when it closes, the soak has ended, and so does the lane.</summary>
    static void EndWithTheSoak() => new Thread(() =>
    {
        while (Console.In.Read() >= 0)
        {
        }
        Environment.Exit(EndedWithTheSoak);
    })
    { IsBackground = true, Name = "soak pipe" }.Start();

    /// <summary>The exit code of a lane whose soak has ended.</summary>
    const int EndedWithTheSoak = 5;

    static int Unknown(string job)
    {
        Console.Error.WriteLine("no soak lane called " + job);
        return 2;
    }
}
