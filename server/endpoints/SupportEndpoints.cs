using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tidewake.Server;

/// <summary>"save.php", the support script on the portal's path ".../gm&lt;product&gt;/save.php", called with a query in
/// clear. A game sends its report ("file=info") and then its save package in parts ("file=save&amp;index=i"), both under
/// the time stamp of its support screen ("date"); the server keeps them under a fresh inquiry code, which it tells its host.
/// Another game then asks for the size ("load=CODE.bin&amp;size=1") and the parts ("pos", "len") of the package, and
/// deletes it ("delete=CODE.bin") once it has it all.</summary>
/// <remarks>The size and the parts are answered bare, as the game reads them; refusals start with "NG", and a code under which
/// no package waits, or only one whose parts are still coming, gets the code <see cref="NO_DATA"/>. Reports and uploads carry no login: whoever knows a code can
/// receive its save, so codes are random and a package is deleted once received.
/// <para>A part carries nothing of its sender but the time stamp, which is only to the second, so an upload is bound to the
/// address its report came from: a part goes only to an upload reported from the address the part comes from, and only
/// to the one that waits for exactly that part. Under one stamp and one address the server keeps at most one unfinished
/// upload, and the same player's new report takes the place of its unfinished one. Once a second player reports from that
/// address under a stamp whose upload from there is unfinished, a part could come from either, so the stamp is closed to
/// that address: the unfinished upload takes no more parts and no new upload starts; both players send again from a newly
/// opened support screen, under a new stamp. Players behind one address are told apart by nothing else the game sends.</para></remarks>
public static class SupportEndpoints
{
    /// <summary>The script's name.</summary>
    public const string SCRIPT = "save.php";

    /// <summary>The refusal code of a code under which no whole package waits.</summary>
    public const int NO_DATA = -200;

    /// <summary>The most bytes of one part, as the game sends and asks for them.</summary>
    public const int PART_BYTES = 51_200;

    /// <summary>The longest report kept, in bytes.</summary>
    public const int MAX_REPORT_BYTES = 64 * 1024;

    private const string LOAD_SUFFIX = ".bin";
    private static readonly byte[] Magic = "save"u8.ToArray();

    /// <summary>True for a path that ends in the support script of a product folder.</summary>
    public static bool IsSupportPath(string rawPath)
    {
        string[] parts = rawPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && parts[^1] == SCRIPT && parts[^2].Length > 2 && parts[^2].StartsWith("gm", StringComparison.Ordinal) && parts[^2][2..].All(char.IsAsciiDigit);
    }

    /// <summary>Answers one request to the support script.</summary>
    public static Reply Answer(GameServer server, ServerCall call)
    {
        Dictionary<string, string> pairs = RequestReader.ClearPairs(call.RawQuery);
        if (pairs.TryGetValue("file", out string? file)) return Upload(server, call, pairs, file);
        if (pairs.TryGetValue("delete", out string? delete)) return Delete(server, Code(delete));
        if (pairs.TryGetValue("load", out string? load)) return Load(server, pairs, Code(load));
        throw Refusal.Bad("save.php: nothing asked.");
    }

    private static Reply Upload(GameServer server, ServerCall call, Dictionary<string, string> pairs, string file)
    {
        string stamp = pairs.GetValueOrDefault("date") ?? throw Refusal.Bad("save.php: \"date\" is missing.");
        if (stamp.Length > 64) throw Refusal.Bad("save.php: the date is too long.");
        if (!int.TryParse(pairs.GetValueOrDefault("index"), NumberStyles.None, CultureInfo.InvariantCulture, out int index)) throw Refusal.Bad("save.php: \"index\" is no number.");
        byte[] body = Body(server, call);
        long now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return file switch
        {
            "info" => Report(server, stamp, call.Peer, body, now),
            "save" => Part(server, stamp, call.Peer, index, body),
            _ => throw Refusal.Bad("save.php: unknown file."),
        };
    }

    /// <summary>Starts an upload: keeps the report under a fresh code and tells the host.</summary>
    private static Reply Report(GameServer server, string stamp, string peer, byte[] body, long now)
    {
        if (body.Length > MAX_REPORT_BYTES) throw Refusal.Bad("save.php: the report is too long.");
        string report;
        try
        {
            report = new UTF8Encoding(false, true).GetString(body);
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Bad("save.php: the report is no UTF-8 text.");
        }
        string? code = server.Store.Run(db =>
        {
            if (!MakeRoom(db, stamp, peer, report)) return null;
            string fresh;
            do fresh = RandomNumberGenerator.GetString(TransferEndpoints.CodeAlphabet, TransferEndpoints.CODE_LENGTH);
            while (db.Scalar("SELECT 1 FROM support_uploads WHERE code = $0", fresh) != null);
            db.Execute("INSERT INTO support_uploads (code, stamp, report, data, parts, created, peer) VALUES ($0, $1, $2, x'', 0, $3, $4)", fresh, stamp, report, now, peer);
            return fresh;
        });
        if (code == null) throw Closed();
        string who = ReportLine(report, "friendId=") is { Length: > 0 and <= 16 } friend && friend.All(char.IsAsciiDigit) ? friend : "an unknown player";
        server.Tell($"Support: a report from friend id {who} is kept under the inquiry code {code}; its save follows in parts.");
        return Reply.Ok();
    }

    /// <summary>The mark of an unfinished upload under whose stamp another player reported from the same address: it takes no
    /// more parts, and the stamp takes no new upload from there. 1 marks an upload whose player began a new send under the
    /// same stamp.</summary>
    private const int CONTESTED = 2;

    /// <summary>Clears the way for a new upload under a time stamp from an address: the same player's unfinished uploads under
    /// it take no more parts. False, with the stamp closed to the address, when another player's upload under it from there
    /// is unfinished or the stamp is closed to the address already. Uploads from other addresses are not touched.</summary>
    private static bool MakeRoom(StoreTransaction db, string stamp, string peer, string report)
    {
        if (IsClosed(db, stamp, peer)) return false;
        string? sender = Sender(report);
        foreach (object?[] open in db.Rows("SELECT code, report, data FROM support_uploads WHERE stamp = $0 AND peer = $1 AND replaced = 0", stamp, peer))
        {
            bool same = sender != null && Sender((string)open[1]!) == sender;
            if (same) db.Execute("UPDATE support_uploads SET replaced = 1 WHERE code = $0", (string)open[0]!);
            else if (!IsWholePackage((byte[])open[2]!))
            {
                db.Execute("UPDATE support_uploads SET replaced = $1 WHERE code = $0", (string)open[0]!, CONTESTED);
                return false;
            }
        }
        return true;
    }

    private static bool IsClosed(StoreTransaction db, string stamp, string peer) =>
        db.Scalar("SELECT 1 FROM support_uploads WHERE stamp = $0 AND peer = $1 AND replaced = $2", stamp, peer, CONTESTED) != null;

    private static Refusal Closed() =>
        Refusal.Bad("save.php: two players have sent under this time stamp, so neither upload can be told apart; open the support screen again and send anew.");

    /// <summary>Who sent a report: its user id and friend id lines; null when it names neither.</summary>
    private static string? Sender(string report)
    {
        string user = ReportLine(report, "userId=") ?? "";
        string friend = ReportLine(report, "friendId=") ?? "";
        return user.Length == 0 && friend.Length == 0 ? null : user + "\n" + friend;
    }

    /// <summary>Adds part "index" of the package to the upload under its time stamp, reported from the part's address, that
    /// waits for that part. A part sent again after its reply was lost is already held and changes nothing; a part that one
    /// upload from the address holds and another waits for could be either player's, and is refused.</summary>
    private static Reply Part(GameServer server, string stamp, string peer, int index, byte[] body)
    {
        if (body.Length is 0 or > PART_BYTES) throw Refusal.Bad("save.php: a part holds 1 to 51200 bytes.");
        if (index == 0 && (body.Length < Magic.Length + 3 || !body.AsSpan(0, Magic.Length).SequenceEqual(Magic))) throw Refusal.Bad("save.php: the package does not start as a save package.");
        long start = (long)index * PART_BYTES;
        bool closed = server.Store.Run(db =>
        {
            if (IsClosed(db, stamp, peer)) return true;
            List<object?[]> uploads = db.Rows("SELECT code, data, parts FROM support_uploads WHERE stamp = $0 AND peer = $1 AND replaced = 0", stamp, peer);
            if (uploads.Count == 0) throw Refusal.Bad("save.php: no report came before this part from where it comes from.");

            bool held = uploads.Any(HoldsThisPart);
            object?[][] waiting = [.. uploads.Where(u => (long)u[2]! == index && ((byte[])u[1]!).Length == start)];
            if (held && waiting.Length > 0) throw Refusal.Bad("save.php: one upload under this time stamp holds this part and another waits for the same; open the support screen again and send anew.");
            if (held) return false;
            if (waiting.Length == 0) throw Refusal.Bad("save.php: no upload under this time stamp waits for this part; one is missing before it.");
            if (waiting.Length > 1) throw new Refusal(Refusal.SERVER_FAULT, "save.php: two uploads under this time stamp wait for this part.");
            if (start + body.Length > server.Options.MaxSupportBytes) throw Refusal.Bad("save.php: the package is too large.");
            byte[] joined = [.. (byte[])waiting[0][1]!, .. body];
            db.Execute("UPDATE support_uploads SET data = $1, parts = $2 WHERE code = $0", (string)waiting[0][0]!, joined, index + 1);
            return false;
        });
        if (closed) throw Closed();
        return Reply.Ok();

        bool HoldsThisPart(object?[] upload) =>
            (long)upload[2]! == index + 1 && upload[1] is byte[] data && data.Length == start + body.Length && data.AsSpan((int)start).SequenceEqual(body);
    }

    /// <summary>The size (with "size"), or the bytes from "pos" of length "len", of the whole package under a code.</summary>
    private static Reply Load(GameServer server, Dictionary<string, string> pairs, string code)
    {
        byte[] data = server.Store.Run(db => db.Scalar("SELECT data FROM support_uploads WHERE code = $0", code) as byte[]) ?? throw NoData();
        // A package still being sent waits for its parts; one that came whole but does not read is handed out all the
        // same, so that the receiving game tells its player that the save is damaged, not that the code is wrong.
        if (IsUnfinished(data)) throw NoData();
        if (pairs.ContainsKey("size")) return Reply.Bare(data.Length.ToString(CultureInfo.InvariantCulture));
        if (!int.TryParse(pairs.GetValueOrDefault("pos"), NumberStyles.None, CultureInfo.InvariantCulture, out int pos) ||
            !int.TryParse(pairs.GetValueOrDefault("len"), NumberStyles.None, CultureInfo.InvariantCulture, out int length) ||
            length is < 1 or > PART_BYTES || pos > data.Length - length)
        {
            throw Refusal.Bad("save.php: no such part.");
        }
        return Reply.Raw(data.AsSpan(pos, length).ToArray());
    }

    private static Reply Delete(GameServer server, string code)
    {
        int deleted = server.Store.Run(db => db.Execute("DELETE FROM support_uploads WHERE code = $0", code));
        if (deleted == 0) throw NoData();
        return Reply.Ok();
    }

    /// <summary>A save package that reads to its end: "save", the format and platform bytes, the kind, then blocks of a
    /// 32-bit length and that many bytes; kind 0 or more has one block.</summary>
    public static bool IsWholePackage(byte[] data)
    {
        if (data.Length < Magic.Length + 3 || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return false;
        int kind = (sbyte)data[Magic.Length + 2];
        int at = Magic.Length + 3, blocks = 0;
        while (at < data.Length)
        {
            if (data.Length - at < 4) return false;
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            if (length < 0 || length > data.Length - at - 4) return false;
            at += 4 + length;
            blocks++;
        }
        return kind >= 0 ? blocks == 1 : blocks >= 1;
    }

    /// <summary>An upload whose parts are still to come: no block yet, or its last block (or that block's length) cut
    /// where the bytes that came so far end. A block length below zero is no cut: no later part can make it read.</summary>
    public static bool IsUnfinished(byte[] data)
    {
        int at = Magic.Length + 3;
        if (data.Length <= at) return true;
        while (at < data.Length)
        {
            if (data.Length - at < 4) return true;
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            if (length < 0) return false;
            if (length > data.Length - at - 4) return true;
            at += 4 + length;
        }
        return false;
    }

    /// <summary>The body the game posted, without its marker.</summary>
    private static byte[] Body(GameServer server, ServerCall call)
    {
        byte[] sent = string.Equals(call.Method, "POST", StringComparison.OrdinalIgnoreCase) ? call.Body ?? [] : throw Refusal.Bad("save.php: an upload is posted.");
        if (sent.Length < 4 || BinaryPrimitives.ReadInt32BigEndian(sent.AsSpan(sent.Length - 4)) != server.Options.PostMark) throw Refusal.Bad("The body lacks the game's marker.");
        return sent[..^4];
    }

    /// <summary>The code of a "CODE.bin" name, in capitals.</summary>
    private static string Code(string file)
    {
        string name = file.Trim();
        if (name.EndsWith(LOAD_SUFFIX, StringComparison.OrdinalIgnoreCase)) name = name[..^LOAD_SUFFIX.Length];
        if (name.Length is 0 or > 32 || !name.All(char.IsAsciiLetterOrDigit)) throw NoData();
        return name.ToUpperInvariant();
    }

    /// <summary>The value of the first line of a report that starts with a key, trimmed; null when there is none.</summary>
    private static string? ReportLine(string report, string key)
    {
        foreach (string line in report.Split('\n'))
        {
            if (line.StartsWith(key, StringComparison.Ordinal)) return line[key.Length..].Trim();
        }
        return null;
    }

    private static Refusal NoData() => new(NO_DATA, "No data waits under that code.");
}
