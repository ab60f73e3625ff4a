using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tidewake.Tools.Online;

/// <summary>"./dev online": two players, each the real game in a process of its own with its own data folder, against one
/// stand-in server in a third process on loopback: both take a nickname, one finds the other, applies and is approved,
/// both take the new-friend bonus, one fights the other's uploaded force and both records change.</summary>
public static class OnlineCommand
{
    const int AnswerSeconds = 120;

    public static Command Create()
    {
        var keep = new Option<string?>("--keep") { Description = "Keep the players' and the server's folders in DIR", HelpName = "DIR" };
        var command = new Command("online", "Plays two players against one server, each in a process of its own.") { keep };
        command.SetAction(parsed => Run(parsed.GetValue(keep)));
        var folder = new Option<string>("--data-dir") { Required = true };
        var server = new Option<string?>("--server");
        var nickname = new Option<string>("--nickname") { Required = true };
        var player = new Command("online-player", "One player of the online check, driven by lines on its input.") { folder, server, nickname };
        player.Hidden = true;
        player.SetAction(parsed => OnlinePlayer.Run(parsed.GetValue(folder)!, parsed.GetValue(server) is string named ? new Uri(named) : null, parsed.GetValue(nickname)!));
        command.Subcommands.Add(player);
        return command;
    }

    static int Run(string? keep)
    {
        string root = keep != null ? Path.GetFullPath(keep) : Directory.CreateTempSubdirectory("tidewake-online-").FullName;
        Directory.CreateDirectory(root);
        var clock = Stopwatch.StartNew();
        var url = new Uri($"http://127.0.0.1:{FreePort()}");
        var server = StartServer(url, root);
        try
        {
            using var ann = Child.Player(root, url, "Ann");
            using var bo = Child.Player(root, url, "Bo");
            string annId = ann.Ready().Split(' ')[0], boId = bo.Ready().Split(' ')[0];
            Console.WriteLine($"players ready in {clock.Elapsed.TotalSeconds:0.0} s: Ann {annId}, Bo {boId}");
            ann.Ask("upload");
            bo.Ask("upload");
            Expect(bo.Ask("search " + annId), annId + " Ann");
            bo.Ask("apply " + annId);
            Expect(ann.Ask("applications"), boId);
            ann.Ask("approve " + boId);
            Expect(ann.Ask("friends"), boId);
            Expect(bo.Ask("friends"), annId);
            ann.Ask("bonus");
            bo.Ask("bonus");
            string before = ann.Ask("record");
            string fight = bo.Ask("battle");
            bool boWon = fight.Contains("local 1-0", StringComparison.Ordinal);
            if (!boWon) Expect(fight, "local 0-1");
            // The defender's row counts the battle the other way round.
            string defence = ann.Ask("defence");
            Expect(defence, boWon ? "net 0-1 defence 0-1" : "net 1-0 defence 1-0");
            Console.WriteLine($"before {before}; after {defence}");

            // A restarted server still knows both players, their friendship and the defender's force and record.
            server.Stop();
            server.Dispose();
            server = StartServer(url, root);
            Expect(ann.Ask("friends"), boId);
            Expect(bo.Ask("search " + annId), annId + " Ann");
            Expect(bo.Ask("fetch " + annId), boWon ? "with 0-1" : "with 1-0");
            // Alone with the server inside the game, an online battle still finds a house force.
            using (var alone = Child.Player(root, null, "Cy"))
            {
                alone.Ready();
                alone.Ask("upload");
                Expect(alone.Ask("opponent"), "force of");
                alone.Ask("faults");
            }

            // As everywhere in the tools, a fault that the game reported and went on from is a failure.
            ann.Ask("faults");
            bo.Ask("faults");
            Console.WriteLine($"passed in {clock.Elapsed.TotalSeconds:0.0} s");
            return 0;
        }
        catch (Exception problem) when (problem is CheckFailed or TimeoutException)
        {
            Console.Error.WriteLine("FAILED: " + problem.Message);
            return 1;
        }
        finally
        {
            server.Stop();
            server.Dispose();
            if (keep == null) TryDelete(root);
        }
    }

    static Child StartServer(Uri url, string root)
    {
        var server = Child.Start("server", "server", "--listen", url.ToString().TrimEnd('/'), "--data-dir", Path.Combine(root, "server"));
        server.WaitFor(line => line.StartsWith("Serving", StringComparison.Ordinal));
        return server;
    }

    static void Expect(string answer, string part)
    {
        if (!answer.Contains(part, StringComparison.Ordinal)) throw new CheckFailed($"expected \"{part}\" in \"{answer}\"");
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    sealed class CheckFailed(string message) : Exception(message);

    /// <summary>A process of this tool, whose output lines are echoed with its name and kept for the caller to wait on.</summary>
    sealed class Child : IDisposable
    {
        readonly Process process_;
        readonly string name_;
        readonly System.Collections.Concurrent.BlockingCollection<string> lines_ = [];
        bool disposed_;

        Child(string name, Process process)
        {
            name_ = name;
            process_ = process;
        }

        public static Child Player(string root, Uri? server, string nickname) =>
            Start(nickname, ["online", "online-player", "--data-dir", Path.Combine(root, nickname), "--nickname", nickname, .. server == null ? Array.Empty<string>() : ["--server", server.ToString()]]);

        public static Child Start(string name, params string[] arguments)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(OnlineCommand).Assembly.Location);
            foreach (string argument in arguments) start.ArgumentList.Add(argument);
            var child = new Child(name, Process.Start(start) ?? throw new InvalidOperationException("cannot start " + name));
            child.process_.OutputDataReceived += (_, e) => child.Take(e.Data);
            child.process_.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) Console.Error.WriteLine($"[{name}!] {e.Data}");
            };
            child.process_.BeginOutputReadLine();
            child.process_.BeginErrorReadLine();
            return child;
        }

        void Take(string? line)
        {
            if (line == null)
            {
                lines_.CompleteAdding();
                return;
            }
            if (line.StartsWith(OnlinePlayer.Answer, StringComparison.Ordinal) || line.StartsWith("Serving", StringComparison.Ordinal)) Console.WriteLine($"[{name_}] {line}");
            lines_.Add(line);
        }

        public string WaitFor(Func<string, bool> wanted)
        {
            var deadline = DateTime.UtcNow.AddSeconds(AnswerSeconds);
            while (DateTime.UtcNow < deadline)
            {
                if (lines_.TryTake(out string? line, TimeSpan.FromMilliseconds(200)))
                {
                    if (wanted(line)) return line;
                }
                else if (lines_.IsCompleted)
                {
                    throw new CheckFailed($"{name_} ended (exit {(process_.HasExited ? process_.ExitCode : -1)})");
                }
            }
            throw new TimeoutException($"{name_} gave no answer in {AnswerSeconds} s");
        }

        /// <summary>The player's first answer, once its game has started: its friend id and nickname.</summary>
        public string Ready() => Checked("start", WaitFor(IsAnswer));

        public string Ask(string command)
        {
            process_.StandardInput.WriteLine(command);
            process_.StandardInput.Flush();
            return Checked(command, WaitFor(IsAnswer));
        }

        static bool IsAnswer(string line) => line.StartsWith(OnlinePlayer.Answer, StringComparison.Ordinal);

        string Checked(string command, string line)
        {
            string answer = line[OnlinePlayer.Answer.Length..];
            if (!answer.StartsWith("ok", StringComparison.Ordinal)) throw new CheckFailed($"{name_}: {command}: {answer}");
            return answer[2..].Trim();
        }

        public void Stop()
        {
            if (disposed_ || process_.HasExited) return;
            // The server stops on its own at a termination signal; Kill is for one that does not.
            process_.Kill(true);
            process_.WaitForExit(10_000);
        }

        public void Dispose()
        {
            if (disposed_) return;
            disposed_ = true;
            if (!process_.HasExited)
            {
                process_.StandardInput.Close();
                if (!process_.WaitForExit(20_000)) process_.Kill(true);
            }
            process_.Dispose();
        }
    }
}
