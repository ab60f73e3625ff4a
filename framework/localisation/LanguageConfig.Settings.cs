namespace orvel.lumo.util;

public partial class LanguageConfig
{
    /// <summary>The code, priority and flags of one language.</summary>
    public class Settings
    {
        public string code_;
        public int priority_;
        public Flag flag_;

        public Settings(string code, int priority, Flag flag)
        {
            code_ = code.ToLowerInvariant().Trim();
            priority_ = priority;
            flag_ = flag;
        }

        public Settings(Settings copy)
        {
            code_ = copy.code_;
            priority_ = copy.priority_;
            flag_ = copy.flag_;
        }

        /// <summary>True when the record has at least one of the given flag bits.</summary>
        internal bool Check(Flag flag) => (flag & flag_) != 0;
    }
}
