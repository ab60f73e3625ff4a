namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>One named counter and the amount not yet reported.</summary>
    public sealed class AccessCount
    {
        public readonly string name_;
        public long value_;

        public AccessCount(string name, long value)
        {
            name_ = name;
            value_ = value;
        }

        internal AccessCount Copy() => new(name_, value_);

        /// <summary>The name, "+" for an amount of 0 or more, and the amount: "boot+3", "x-2".</summary>
        public override string ToString() =>
            name_ + (value_ >= 0 ? "+" : "") + value_.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Counts one of <paramref name="name"/> and saves.</summary>
    public void AccessCounter(int type, string name) => AccessCounter(type, name, 1, true);

    /// <summary>Adds <paramref name="up"/> to the pending amount of <paramref name="name"/>: access counters for type 0,
    /// user counters otherwise; saves when asked, ignoring a failed save.</summary>
    public void AccessCounter(int type, string name, int up, bool save)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (countersLock_) Add(type == 0 ? accessCounter_ : userCounter_, name, up);
        if (!save) return;
        try
        {
            Save();
        }
        catch (Exception e)
        {
            Log.Info(e);
        }
    }

    static void Add(List<AccessCount> list, string name, long up)
    {
        AccessCount? entry = list.Find(c => string.Equals(c.name_, name, StringComparison.Ordinal));
        if (entry == null)
        {
            entry = new AccessCount(name, 0);
            list.Add(entry);
        }
        entry.value_ += up;
    }

    /// <summary>Sends the pending counts, access counters then user counters, once logged in. A failed send keeps its counts,
    /// merged with those counted meanwhile, and raises the failure; sent counts are never put back.</summary>
    public virtual void ConnectAccessCounter()
    {
        if (!login_) return;
        SendCounters(accessCounter: true);
        SendCounters(accessCounter: false);
    }

    void SendCounters(bool accessCounter)
    {
        List<AccessCount> sending;
        lock (countersLock_)
        {
            sending = accessCounter ? accessCounter_ : userCounter_;
            if (sending.Count == 0) return;
            if (accessCounter) accessCounter_ = [];
            else userCounter_ = [];
        }
        string values = string.Join(",", sending.Select(c => c.ToString()));
        string cgi = accessCounter
            ? "counter.php?" + MakeQuery("values", values) + MakeQuery("pkg", PackageName())
            : "user_counter.php?" + MakeQuery("values", values);
        try
        {
            HttpConnect(MakeUrl(cgi), null, true);
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info(e);
            Restore(accessCounter, sending);
            throw;
        }
        try
        {
            Save();
        }
        catch (Exception e)
        {
            // The counts have reached the server: a failed save must not put them back, or they would go twice.
            Log.Info(e);
        }
    }

    /// <summary>Puts unsent counts back in front of those counted while the send ran.</summary>
    void Restore(bool accessCounter, List<AccessCount> kept)
    {
        lock (countersLock_)
        {
            List<AccessCount> meanwhile = accessCounter ? accessCounter_ : userCounter_;
            foreach (AccessCount added in meanwhile) Add(kept, added.name_, added.value_);
            if (accessCounter) accessCounter_ = kept;
            else userCounter_ = kept;
        }
    }

    /// <summary>The pending access counters (type 0) or user counters; copies.</summary>
    internal AccessCount[] GetCounters(bool accessCounter)
    {
        lock (countersLock_) return [.. (accessCounter ? accessCounter_ : userCounter_).Select(c => c.Copy())];
    }
}
