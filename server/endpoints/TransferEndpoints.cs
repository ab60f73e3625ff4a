using System.Security.Cryptography;

namespace Tidewake.Server;

/// <summary>"migration.php": moves a player's saves to another device. "start" keeps the uploaded saves under a fresh random
/// code; the other device "read"s them and reports "complete"; the first device asks the "state" or may "cancel".</summary>
/// <remarks>States: 0 waiting for the other device, 1 received, -1 none (cancelled, expired or unknown).</remarks>
public static class TransferEndpoints
{
    /// <summary>Waiting for the other device.</summary>
    public const int STATE_WAITING = 0;

    /// <summary>Received by the other device.</summary>
    public const int STATE_DONE = 1;

    /// <summary>No transfer under that code: cancelled, expired or never issued.</summary>
    public const int STATE_NONE = -1;

    /// <summary>The characters of a code: no 0, O, 1 or I, which players mistake for each other.</summary>
    public const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The length of a code (50 random bits); the game accepts up to 12 characters.</summary>
    public const int CODE_LENGTH = 10;

    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Game("migration.php", Transfer);

    private static Reply Transfer(ServerContext context)
    {
        GameRequest request = context.Request;
        string mode = request.Require("mode");
        if (mode == "start") return Start(context);
        string code = Normalise(request.Require("pw"));
        return mode switch
        {
            "read" => Read(context, code),
            "complete" => Number(Complete(context, code)),
            "cancel" => Number(Cancel(context, code)),
            "state" => Number(context.Store.Run(db => StateOf(context, db, code)?.State ?? STATE_NONE)),
            _ => throw Refusal.Bad("migration.php: unknown mode."),
        };
    }

    /// <summary>Whether a transfer is whole: length-prefixed byte strings (a 32-bit big-endian length, -1 for none, then the
    /// bytes), at least the system save and the game save, that end where the data ends, the system save not empty.</summary>
    public static bool IsWholeTransfer(byte[] data)
    {
        int at = 0, parts = 0;
        bool systemSave = false;
        while (at < data.Length)
        {
            if (data.Length - at < sizeof(int)) return false;
            int length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            at += sizeof(int);
            if (length < -1 || length > data.Length - at) return false;
            if (parts == 0) systemSave = length > 0;
            at += Math.Max(length, 0);
            parts++;
        }
        return parts >= 2 && systemSave;
    }

    private static Reply Start(ServerContext context)
    {
        byte[] data = context.Request.RequireBody();
        if (data.Length == 0) throw Refusal.Bad("migration.php: there is nothing to transfer.");
        if (!IsWholeTransfer(data)) throw Refusal.Bad("migration.php: the transfer is cut short or not made of saves.");
        long now = context.NowMs;
        string code = context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            // A new code replaces the player's earlier ones that still wait.
            db.Execute("UPDATE transfers SET state = $2 WHERE user_id = $0 AND state = $1", user.UserId, STATE_WAITING, STATE_NONE);
            string fresh;
            do fresh = RandomNumberGenerator.GetString(CodeAlphabet, CODE_LENGTH);
            while (db.Scalar("SELECT 1 FROM transfers WHERE code = $0", fresh) != null);
            db.Execute("INSERT INTO transfers (code, user_id, data, state, created) VALUES ($0, $1, $2, $3, $4)", fresh, user.UserId, data, STATE_WAITING, now);
            return fresh;
        });
        return Reply.Ok(code);
    }

    private static Reply Read(ServerContext context, string code)
    {
        byte[] data = context.Store.Run(db =>
        {
            context.RequireUser(db);
            Entry? entry = StateOf(context, db, code);
            return entry is { State: STATE_WAITING } ? entry.Data : throw new Refusal(Refusal.UNKNOWN_CODE, "No data waits under that code.");
        });
        return Reply.Ok(data);
    }

    private static int Complete(ServerContext context, string code) => context.Store.Run(db =>
    {
        context.RequireUser(db);
        Entry entry = StateOf(context, db, code) ?? throw new Refusal(Refusal.UNKNOWN_CODE, "No data waits under that code.");
        if (entry.State == STATE_NONE) throw new Refusal(Refusal.UNKNOWN_CODE, "No data waits under that code.");
        db.Execute("UPDATE transfers SET state = $1 WHERE code = $0", code, STATE_DONE);
        return STATE_DONE;
    });

    private static int Cancel(ServerContext context, string code) => context.Store.Run(db =>
    {
        ServerUser user = context.RequireUser(db);
        Entry? entry = StateOf(context, db, code);
        if (entry == null) return STATE_NONE;
        if (entry.Owner != user.UserId) throw Refusal.Bad("migration.php: that code is not yours.");
        if (entry.State != STATE_WAITING) return entry.State;
        db.Execute("UPDATE transfers SET state = $1 WHERE code = $0", code, STATE_NONE);
        return STATE_NONE;
    });

    /// <summary>The transfer under a code, with a waiting one past its days counted as none.</summary>
    private static Entry? StateOf(ServerContext context, StoreTransaction db, string code)
    {
        object?[]? row = db.Row("SELECT user_id, data, state, created FROM transfers WHERE code = $0", code);
        if (row == null) return null;
        int state = (int)(long)row[2]!;
        long age = context.NowMs - (long)row[3]!;
        if (state == STATE_WAITING && age > context.Server.Options.TransferDays * 86_400_000L) state = STATE_NONE;
        return new Entry((string)row[0]!, (byte[])row[1]!, state);
    }

    private static string Normalise(string code) =>
        code.Length <= 32 ? code.Trim().ToUpperInvariant() : throw Refusal.Bad("migration.php: the code is too long.");

    private static Reply Number(int value) => Reply.Ok(value.ToString(CultureInfo.InvariantCulture));

    private sealed record Entry(string Owner, byte[] Data, int State);
}
