/// <summary>Masks unsuitable words in other players' names with asterisks, in a build configured for Japanese.</summary>
public static partial class Lib
{
    const int LANGUAGE_JAPANESE = 0;
    const char MASK = '*';

    /// <summary>The filtered name: each blocked word, in table order, becomes as many asterisks as it has characters, so
    /// the name keeps its length; a missing name gives the empty text.</summary>
    public static string ConvBlockWord(string str)
    {
        if (str == null) return "";
        if (Config.LANGUAGE != LANGUAGE_JAPANESE) return str;
        foreach (string word in BlockWords()) str = Mask(str, word);
        return str;
    }

    static string Mask(string str, string word)
    {
        int start = 0;
        int found;
        while ((found = str.IndexOf(word, start, StringComparison.Ordinal)) >= 0)
        {
            str = string.Concat(str.AsSpan(0, found), new string(MASK, word.Length), str.AsSpan(found + word.Length));
            start = found + word.Length;
        }
        return str;
    }

    /// <summary>The blocked words, a fresh array at every call. Each written form (hiragana, katakana, half-width katakana,
    /// kanji, Latin letters of either width and case) is an entry of its own, because names are compared exactly; no entry
    /// contains another, and an earlier entry wins where two overlap.</summary>
    internal static string[] BlockWords() =>
    [
        "うんこ", "ウンコ", "ｳﾝｺ",
        "ちんこ", "チンコ", "ﾁﾝｺ",
        "ちんぽ", "チンポ", "ﾁﾝﾎﾟ",
        "まんこ", "マンコ", "ﾏﾝｺ",
        "おっぱい", "オッパイ", "ｵｯﾊﾟｲ",
        "せっくす", "セックス", "ｾｯｸｽ",
        "れいぷ", "レイプ", "ﾚｲﾌﾟ",
        "きちがい", "キチガイ", "ｷﾁｶﾞｲ", "基地外",
        "しね", "シネ", "ｼﾈ", "死ね", "氏ね",
        "ころす", "コロス", "ｺﾛｽ", "殺す",
        "FUCK", "fuck", "Fuck", "ＦＵＣＫ", "ｆｕｃｋ",
        "SEX", "sex", "Sex", "ＳＥＸ", "ｓｅｘ",
    ];
}
