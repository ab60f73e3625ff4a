using System.Buffers.Binary;
using System.Text;

namespace Tidewake.Server;

/// <summary>The bytes that answer a request: "OK", a line feed and the payload; or "NG", a line feed, the decimal error
/// code, a line feed and the message, in which a line break is written as "|".</summary>
public sealed class Reply
{
    private static readonly byte[] OkHead = "OK\n"u8.ToArray();

    private Reply(byte[] body, string contentType = "application/octet-stream")
    {
        Body = body;
        ContentType = contentType;
    }

    /// <summary>The bytes sent back.</summary>
    public byte[] Body { get; }

    /// <summary>The content type sent with them.</summary>
    public string ContentType { get; }


    /// <summary>"OK" and one unsplit payload.</summary>
    public static Reply Ok(byte[] payload) => new([.. OkHead, .. payload]);

    /// <summary>"OK" and a UTF-8 text as the payload.</summary>
    public static Reply Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    /// <summary>"OK" and no payload.</summary>
    public static Reply Ok() => Ok([]);

    /// <summary>"OK" and a payload of chunks, each a 4-byte big-endian length and its bytes.</summary>
    public static Reply Chunks(IEnumerable<byte[]> chunks)
    {
        using var payload = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (byte[] chunk in chunks)
        {
            BinaryPrimitives.WriteInt32BigEndian(length, chunk.Length);
            payload.Write(length);
            payload.Write(chunk);
        }
        return Ok(payload.ToArray());
    }

    /// <summary>Bytes without the "OK" frame, for the scripts that are read without it.</summary>
    public static Reply Bare(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    /// <summary>Bytes as they are, for the scripts that are read without the frame.</summary>
    public static Reply Raw(byte[] bytes) => new(bytes);

    /// <summary>"NG" with an error code and a message.</summary>
    public static Reply Refuse(int code, string message) =>
        new(Encoding.UTF8.GetBytes($"NG\n{code.ToString(CultureInfo.InvariantCulture)}\n{message.Replace("\r", "", StringComparison.Ordinal).Replace('\n', '|')}"));
}
