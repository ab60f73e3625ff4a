using System.Globalization;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.common.service;

/// <summary>One promoted app in one language: its explanation, link, banner and weights by host app.</summary>
public class LineupData
{
    /// <summary>A weight of a host pair that leaves the default in force.</summary>
    const int NoOverride = -1;

    public int gameId_;
    public string explain_ = "";
    public string url_ = "";
    public string file_ = "";
    public int priority_;
    public int[][] ratio_ = [];
    public Image? image_;

    /// <summary>Sets the product id and reads one entry: explanation@link@image suffix@priority@weights, the weights
    /// pairs "default-unused,weight&amp;host,weight...".</summary>
    /// <exception cref="FormatException">A field is missing or a number is not one.</exception>
    public void Load(int gameId, string src)
    {
        gameId_ = gameId;
        string[] fields = src.Split('@');
        if (fields.Length < 5) throw new FormatException("A lineup entry needs five fields: " + src);
        explain_ = LineupManager.Trim(fields[0]);
        url_ = LineupManager.Trim(fields[1]);
        file_ = LineupManager.Trim(fields[2]);
        priority_ = Number(fields[3]);
        ratio_ = [.. LineupManager.Trim(fields[4]).Split('&').Select(Pair)];
    }

    public string GetExplain() => explain_;

    public string GetURL() => url_;

    public int GetPriority() => priority_;

    public Image? GetImage() => image_;

    /// <summary>The banner's file name: "gm", the product id, the image suffix and ".png".</summary>
    public string GetFileName() => "gm" + gameId_.ToString(CultureInfo.InvariantCulture) + file_ + ".png";

    /// <summary>True when the banner's file name names one file: no path separator, no "..", no drive mark, so that a
    /// downloaded list cannot reach other files.</summary>
    public bool HasPlainFileName()
    {
        string name = GetFileName();
        return name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Contains("..", StringComparison.Ordinal);
    }

    /// <summary>The entry's weight in the running game: 0 for an incomplete entry, the game itself and apps not released
    /// in this language; else the host's own weight or the default.</summary>
    public int GetRatio()
    {
        if (explain_.Length == 0 || url_.Length == 0) return 0;
        if (gameId_ == AppConfig.PID) return 0;
        OrvelBase? service = OrvelBase.GetInstance();
        if (service == null || !service.GetAppList(true, true).Any(app => app.Pid == gameId_)) return 0;
        return HostWeight();
    }

    /// <summary>The weight of the running game's own pair, or the default raised to 0.</summary>
    internal int HostWeight()
    {
        for (int i = 1; i < ratio_.Length; i++)
        {
            if (ratio_[i][0] == AppConfig.PID && ratio_[i][1] != NoOverride) return ratio_[i][1];
        }
        return Math.Max(0, ratio_[0][1]);
    }

    static int[] Pair(string pair)
    {
        string[] numbers = pair.Split(',');
        if (numbers.Length < 2) throw new FormatException("A lineup weight needs two numbers: " + pair);
        return [Number(numbers[0]), Number(numbers[1])];
    }

    static int Number(string text) => int.Parse(LineupManager.Trim(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
