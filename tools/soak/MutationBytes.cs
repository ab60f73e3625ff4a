using System.Buffers.Binary;

namespace Tidewake.Tools.Soak;

/// <summary>Bends a sound input into a broken one, in the ways that damaged files and hostile peers do: flipped bits, a cut
/// or a longer tail, a length field set huge, a block repeated, a stretch of random bytes.</summary>
internal sealed class MutationBytes(int seed)
{
    public static readonly string[] Kinds = ["bit flips", "truncation", "extension", "huge length", "repeated block", "random bytes"];

    /// <summary>The values that a length or count field is set to: past every buffer, negative, or just past the input.</summary>
    static readonly int[] HugeValues = [int.MaxValue, 0x40000000, 0x00FFFFFF, -1, -2, int.MinValue, 65_536];

    readonly Random random = new(seed);

    /// <summary>The <paramref name="index"/>th mutation of <paramref name="sound"/>; the kinds take turns.</summary>
    public (string Kind, byte[] Bytes) Next(byte[] sound, int index)
    {
        int kind = index % Kinds.Length;
        byte[] bytes = kind switch
        {
            0 => FlipBits(sound),
            1 => Truncate(sound),
            2 => Extend(sound),
            3 => HugeLength(sound),
            4 => RepeatBlock(sound),
            _ => RandomBytes(sound),
        };
        return (Kinds[kind], bytes);
    }

    byte[] FlipBits(byte[] sound)
    {
        byte[] bytes = (byte[])sound.Clone();
        if (bytes.Length == 0) return [(byte)random.Next(256)];
        for (int flips = 1 + random.Next(8); flips > 0; flips--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    byte[] Truncate(byte[] sound) => sound[..random.Next(sound.Length)];

    byte[] Extend(byte[] sound)
    {
        var tail = new byte[1 + random.Next(random.Next(2) == 0 ? 16 : 4096)];
        // Half the tails are random, half repeat the input's own last bytes, which readers are more likely to take for data.
        if (random.Next(2) == 0 || sound.Length == 0) random.NextBytes(tail);
        else for (int i = 0; i < tail.Length; i++) tail[i] = sound[sound.Length - 1 - i % Math.Min(sound.Length, 64)];
        return [.. sound, .. tail];
    }

    byte[] HugeLength(byte[] sound)
    {
        if (IsText(sound) && HugeNumber(sound) is { } text) return text;
        byte[] bytes = (byte[])sound.Clone();
        if (bytes.Length < 4) return [.. bytes, 0x7F, 0xFF, 0xFF, 0xFF];
        int value = HugeValues[random.Next(HugeValues.Length)];
        // Fields mostly start on a four-byte boundary; the rest start anywhere.
        int at = random.Next(2) == 0 ? random.Next(bytes.Length / 4) * 4 : random.Next(bytes.Length - 3);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    /// <summary>Text input: its lengths and counts are numbers written out.</summary>
    static bool IsText(byte[] sound) => sound.Length > 0 && sound.All(b => b is >= 0x20 or (byte)'\n' or (byte)'\r' or (byte)'\t');

    /// <summary>A run of digits in the text replaced by a huge or negative number; null when the text has no digits.</summary>
    byte[]? HugeNumber(byte[] sound)
    {
        var runs = new List<(int Start, int End)>();
        for (int i = 0; i < sound.Length; i++)
        {
            if (!char.IsAsciiDigit((char)sound[i])) continue;
            int start = i;
            while (i < sound.Length && char.IsAsciiDigit((char)sound[i])) i++;
            runs.Add((start, i));
        }
        if (runs.Count == 0) return null;
        (int from, int to) = runs[random.Next(runs.Count)];
        string value = HugeValues[random.Next(HugeValues.Length)].ToString(System.Globalization.CultureInfo.InvariantCulture);
        return [.. sound.AsSpan(0, from), .. System.Text.Encoding.ASCII.GetBytes(value), .. sound.AsSpan(to)];
    }

    byte[] RepeatBlock(byte[] sound)
    {
        if (sound.Length == 0) return [];
        int start = random.Next(sound.Length);
        int length = 1 + random.Next(Math.Min(sound.Length - start, 512));
        int times = 1 + random.Next(8);
        var bytes = new List<byte>(sound.Length + length * times);
        bytes.AddRange(sound.AsSpan(0, start + length));
        for (int t = 0; t < times; t++) bytes.AddRange(sound.AsSpan(start, length));
        bytes.AddRange(sound.AsSpan(start + length));
        return [.. bytes];
    }

    byte[] RandomBytes(byte[] sound)
    {
        if (random.Next(8) == 0 || sound.Length == 0)
        {
            var noise = new byte[random.Next(Math.Max(sound.Length, 16) + 1)];
            random.NextBytes(noise);
            return noise;
        }
        byte[] bytes = (byte[])sound.Clone();
        int start = random.Next(bytes.Length);
        random.NextBytes(bytes.AsSpan(start, 1 + random.Next(Math.Min(bytes.Length - start, 64))));
        return bytes;
    }
}
