using System.Text;

namespace Tidewake.Server;

/// <summary>"langpack.php" on the common server: players' language packs ("check" answers 1 when the server wants the pack,
/// "set" uploads it) and translations of the framework's own texts for a locale ("lib").</summary>
public static class LangPackEndpoints
{
    private const int MAX_FILE_LENGTH = 200;
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Common("langpack.php", LangPack);

    /// <summary>Stores the framework texts and their translations for a locale ("ja", "fr-FR", ...): UTF-8 lines of a
    /// number, a comma and a text.</summary>
    public static void PublishLibrary(ServerStore store, string lang, byte[] texts, byte[] translations) =>
        store.Run(db => db.Execute("INSERT INTO langpack_library (lang, texts, translations) VALUES ($0, $1, $2) ON CONFLICT (lang) DO UPDATE SET texts = excluded.texts, translations = excluded.translations", lang, texts, translations));

    private static Reply LangPack(ServerContext context)
    {
        GameRequest request = context.Request;
        return request.Require("mode") switch
        {
            "check" => Check(context),
            "set" => Set(context),
            "lib" => Library(context, request.Require("lang")),
            _ => throw Refusal.Bad("langpack.php: unknown mode."),
        };
    }

    private static Reply Check(ServerContext context)
    {
        (string file, int ver, int hash) = Key(context.Request);
        bool known = context.Store.Run(db => db.Scalar("SELECT 1 FROM langpacks WHERE file = $0 AND ver = $1 AND hash = $2", file, ver, hash) != null);
        return Reply.Ok(known ? "0" : "1");
    }

    private static Reply Set(ServerContext context)
    {
        (string file, int ver, int hash) = Key(context.Request);
        string text;
        try
        {
            text = StrictUtf8.GetString(context.Request.RequireBody());
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Bad("langpack.php: the pack is no UTF-8 text.");
        }
        long now = context.NowMs;
        context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            return db.Execute("INSERT INTO langpacks (file, ver, hash, user_id, text, created) VALUES ($0, $1, $2, $3, $4, $5) ON CONFLICT DO NOTHING", file, ver, hash, user.UserId, text, now);
        });
        return Reply.Ok();
    }

    /// <summary>Two chunks, the texts and their translations, for the locale or else its language; none when neither is known.</summary>
    private static Reply Library(ServerContext context, string lang)
    {
        if (lang.Length > 32) throw Refusal.Bad("langpack.php: the locale is too long.");
        string language = lang.Split('-')[0];
        object?[]? row = context.Store.Run(db =>
            db.Row("SELECT texts, translations FROM langpack_library WHERE lang = $0", lang) ?? db.Row("SELECT texts, translations FROM langpack_library WHERE lang = $0", language));
        return Reply.Chunks(row == null ? [] : [(byte[])row[0]!, (byte[])row[1]!]);
    }

    private static (string File, int Ver, int Hash) Key(GameRequest request)
    {
        string file = request.Require("file");
        if (file.Length > MAX_FILE_LENGTH) throw Refusal.Bad("langpack.php: the file name is too long.");
        return (file, request.RequireInt("ver"), request.RequireInt("hash"));
    }
}
