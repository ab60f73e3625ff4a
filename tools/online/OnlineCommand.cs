using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tidewake.Tools.Online;

/// <summary>"./dev online": players, each the real game in a process of its own with its own data folder, against one
/// stand-in server in another process on loopback: two take a nickname, one finds the other and applies, the other
/// approves, both take the new-friend bonus, one fights the other's uploaded force and both records change; the
/// ranking, campaign and score screens show it; the server ends in mid-request and restarts with everything kept; the two
/// games then move to two empty folders, by migration and by the support transfer. A third player, alone with the server
/// inside the game, finds a house force.</summary>
public static class OnlineCommand
{
    const int AnswerSeconds = 120;

    public static Command Create()
    {
        var keep = new Option<string?>("--keep") { Description = "Keep the players' and the server's folders in DIR", HelpName = "DIR" };
        var command = new Command("online", "Plays five players, each in a process of its own: two befriend and fight each other and move their games to two empty folders, all four against one server; a fifth plays alone with the built-in server.") { keep };
        command.SetAction(parsed => Run(parsed.GetValue(keep)));
        var folder = new Option<string>("--data-dir") { Required = true };
        var server = new Option<string?>("--server");
        var nickname = new Option<string>("--nickname") { Required = true };
        var atTitle = new Option<bool>("--at-title");
        var continued = new Option<bool>("--continue");
        var player = new Command("online-player", "One player of the online check, driven by lines on its input.") { folder, server, nickname, atTitle, continued };
        player.Hidden = true;
        player.SetAction(parsed => OnlinePlayer.Run(parsed.GetValue(folder)!, parsed.GetValue(server) is string named ? new Uri(named) : null, parsed.GetValue(nickname)!, parsed.GetValue(atTitle), parsed.GetValue(continued)));
        command.Subcommands.Add(player);
        return command;
    }

    static int Run(string? keep)
    {
        string root = keep != null ? Path.GetFullPath(keep) : Directory.CreateTempSubdirectory("tidewake-online-").FullName;
        Directory.CreateDirectory(root);
        var clock = Stopwatch.StartNew();
        var url = new Uri($"http://127.0.0.1:{FreePort()}");
        // The campaign runs at weekends, so the server's clock says it is the coming Saturday, at noon.
        long shift = SecondsToSaturdayNoon(DateTimeOffset.UtcNow);
        var server = StartServer(url, root, shift);
        try
        {
            using var ann = Child.Player(root, url, "Ann");
            using var bo = Child.Player(root, url, "Bo");
            // Alone with the server inside the game, an online battle still finds a house force.
            using var cyAlone = Child.Player(root, null, "Cy");
            Child cy = cyAlone;
            // Two players with empty folders wait on the title for games moved to them.
            using var dee = Child.Player(root, url, "Dee", atTitle: true);
            using var eve = Child.Player(root, url, "Eve", atTitle: true);
            string annId = ann.Ready().Split(' ')[0], boId = bo.Ready().Split(' ')[0];
            cy.Ready();
            dee.Ready();
            eve.Ready();
            Console.WriteLine($"players ready in {clock.Elapsed.TotalSeconds:0.0} s: Ann {annId}, Bo {boId}");
            cy.Send("upload");
            ann.Ask("upload");
            bo.Ask("upload");
            Expect(bo.Ask("search-and-apply " + annId), $"found {annId} Ann and applied");
            Expect(ann.Ask("approve-first"), "approved " + boId);
            Expect(ann.Ask("friends"), boId);
            Expect(bo.Ask("friends"), annId);
            ann.Ask("bonus");
            bo.Ask("bonus");
            Expect(cy.Answer("upload"), "uploaded");
            cy.Send("opponent");
            string before = ann.Ask("record");
            string fight = bo.Ask("battle");
            Expect(fight, "against " + annId);
            bool boWon = fight.Contains("local 1-0", StringComparison.Ordinal);
            if (!boWon) Expect(fight, "local 0-1");
            // The defender's row counts the battle the other way round.
            string defence = ann.Ask("defence");
            Expect(defence, boWon ? "net 0-1 defence 0-1" : "net 1-0 defence 1-0");
            Console.WriteLine($"before {before}; after {defence}");
            // Ann's crew defeats three of the campaign's targets; her campaign screen sends her counts.
            Expect(ann.Ask("count-defeats 3"), "counts 3");
            Expect(ann.Ask("campaign"), "own 3 friends 0 total 3");
            Expect(ann.Ask("score 300"), "week 1 300 Ann");
            Expect(cy.Answer("opponent"), "force of");

            // Cy, who played alone, joins the host with the same game; his force is there before anyone fights it, and
            // Ann, his new friend, fights it from her friend list.
            Expect(cy.Ask("open-online-and-save"), "saved");
            cy.Ask("faults");
            cy.Dispose();
            using var cyHosted = Child.Player(root, url, "Cy", continued: true);
            cy = cyHosted;
            string cyId = cy.Ready().Split(' ')[0];
            Expect(cy.Ask("search-and-apply " + annId), $"found {annId} Ann and applied");
            Expect(ann.Ask("approve-first"), "approved " + cyId);
            Expect(cy.Ask("friends"), annId);
            string annFight = ann.Ask("battle " + cyId);
            // The battle went against the friend chosen on the list: the result then counts on that friend's force.
            Expect(annFight, "against " + cyId);
            bool annWon = annFight.Contains("local 1-0", StringComparison.Ordinal);
            if (!annWon) Expect(annFight, "local 0-1");
            Expect(cy.Ask("defence"), annWon ? "net 0-1 defence 0-1" : "net 1-0 defence 1-0");
            Console.WriteLine($"Cy moved to the host as {cyId}; Ann {(annWon ? "won" : "lost")} against his force there");

            // The server ends in the middle of a request, of the score ranking and of an opponent's fetch: the game says so
            // and goes on.
            foreach ((Child player, string command, string script) in new[] { (ann, "ranking-cut-off", "ranking.php"), (bo, "fetch-cut-off", "gamedata.php") })
            {
                server.Stop();
                server.Dispose();
                server = StartServer(url, root, shift, hold: script);
                player.Send(command);
                server.WaitFor(line => line.StartsWith("Holding", StringComparison.Ordinal));
                server.Stop();
                Expect(player.Answer(command), "the game went on");
            }
            server.Dispose();

            // A restarted server still knows both players, their friendship, the defender's force and record, the campaign
            // counts and the scores.
            server = StartServer(url, root, shift);
            Expect(ann.Ask("friends"), boId);
            Expect(bo.Ask("search " + annId), annId + " Ann");
            Expect(bo.Ask("fetch " + annId), boWon ? "with 0-1" : "with 1-0");
            // The ranking adds a player's attacks and defences; a friend battle counts only for the defender's force.
            string ranking = bo.Ask("ranking Ann Bo");
            Expect(ranking, boWon ? "Ann rank 1 0-1" : "Ann rank 1 1-0");
            Expect(ranking, "Bo rank 1 0-0");
            Expect(bo.Ask("campaign"), "own 0 friends 3 total 3");
            string scores = bo.Ask("score 500");
            Expect(scores, "week 1 500 Bo; 2 300 Ann");

            // Ann's game moves to Dee's empty folder by migration, Bo's to Eve's by the support transfer; each goes on
            // from where it was saved.
            string sent = ann.Ask("migration-send");
            string code = sent.Split(' ')[1];
            Expect(dee.Ask("migration-receive " + code), "continued " + sent[(sent.IndexOf(" for ", StringComparison.Ordinal) + 5)..]);
            string boState = bo.Ask("support-send")["sent ".Length..];
            string told = server.WaitFor(line => line.Contains("inquiry code", StringComparison.Ordinal));
            string inquiry = told[(told.IndexOf("inquiry code ", StringComparison.Ordinal) + "inquiry code ".Length)..].Split(';')[0];
            Expect(eve.Ask("support-receive " + inquiry), "continued " + boState);

            // As everywhere in the tools, a fault that the game reported and went on from is a failure.
            foreach (Child player in new[] { ann, bo, cy, dee, eve }) player.Ask("faults");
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

    /// <summary>Seconds from now to the next Saturday's noon (UTC), at least a day ahead.</summary>
    internal static long SecondsToSaturdayNoon(DateTimeOffset now)
    {
        DateTimeOffset noon = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddHours(12);
        int days = ((int)DayOfWeek.Saturday - (int)noon.DayOfWeek + 7) % 7;
        if (days == 0) days = 7;
        return (long)(noon.AddDays(days) - now).TotalSeconds;
    }

    static Child StartServer(Uri url, string root, long shift, string? hold = null)
    {
        string[] arguments = ["server", "--listen", url.ToString().TrimEnd('/'), "--data-dir", Path.Combine(root, "server"), "--clock-shift", shift.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var server = Child.Start("server", hold == null ? arguments : [.. arguments, "--hold", hold]);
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

        public static Child Player(string root, Uri? server, string nickname, bool atTitle = false, bool continued = false) =>
            Start(nickname, ["online", "online-player", "--data-dir", Path.Combine(root, nickname), "--nickname", nickname,
                .. server == null ? Array.Empty<string>() : ["--server", server.ToString()], .. atTitle ? ["--at-title"] : Array.Empty<string>(),
                .. continued ? ["--continue"] : Array.Empty<string>()]);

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
            if (line.StartsWith(OnlinePlayer.Answer, StringComparison.Ordinal) || line.StartsWith("Serving", StringComparison.Ordinal) || line.StartsWith("Holding", StringComparison.Ordinal))
                Console.WriteLine($"[{name_}] {line}");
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
            Send(command);
            return Answer(command);
        }

        /// <summary>Gives a command without waiting for its answer.</summary>
        public void Send(string command)
        {
            process_.StandardInput.WriteLine(command);
            process_.StandardInput.Flush();
        }

        /// <summary>The answer to the command given last.</summary>
        public string Answer(string command) => Checked(command, WaitFor(IsAnswer));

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
