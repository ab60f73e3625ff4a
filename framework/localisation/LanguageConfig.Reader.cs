/*
 * Turns the lines of "config.inf" into the version, the global flag and the language entries of a
 * LanguageConfig. The caller feeds Read one trimmed line at a time, in file order, since a header
 * decides how the lines after it are taken. ReadHeader and Accept choose the section, Apply routes
 * an entry by that section, and ApplyLanguage opens a record at "code" and fills it from the lines
 * that follow. Values go straight into the config, so an exception leaves in place what was read
 * before it.
 */
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public partial class LanguageConfig
{
    /// <summary>The line-by-line state of one load: the current section, the entry being filled, the kinds seen.</summary>
    sealed class Reader(LanguageConfig config, string buildCode)
    {
        Section section_ = Section.None;
        /// <summary>
        /// The last "code" record. A new header does not reset it, so "priority" and "flag" go to
        /// this record until the next "code".
        /// </summary>
        Settings? entry_;
        bool globalSeen_;
        bool languageSeen_;

        public void Read(string line, int number)
        {
            if (line.Length == 0 || line.StartsWith(';')) return;
            if (ReadHeader(line)) return;
            // Lines before the first header, or under one that was turned down, are skipped
            // unparsed, so malformed text there raises nothing.
            if (section_ == Section.None) return;

            Match m = Entry.Match(line);
            if (!m.Success) throw Failure(line, number);
            string key = m.Groups[1].Value.ToLowerInvariant().Trim();
            string value = m.Groups[2].Value.Trim();
            if (!Apply(key, value, line, number)) throw Failure(line, number);
        }

        bool ReadHeader(string line)
        {
            if (ConfigHeader.IsMatch(line))
            {
                section_ = Section.Config;
                return true;
            }
            Match global = GlobalHeader.Match(line);
            if (global.Success)
            {
                section_ = Accept(global, ref globalSeen_) ? Section.Global : Section.None;
                return true;
            }
            Match language = LanguageHeader.Match(line);
            if (language.Success)
            {
                section_ = Accept(language, ref languageSeen_) ? Section.Language : Section.None;
                return true;
            }
            return false;
        }

        // A suffixed section belongs to one build; an unsuffixed one is the common part, taken only as the first of its kind.
        bool Accept(Match header, ref bool seen)
        {
            Group suffix = header.Groups[1];
            bool accepted = suffix.Success
                ? string.Equals(suffix.Value.ToLowerInvariant(), buildCode, StringComparison.Ordinal)
                : !seen;
            // Taking a suffixed section sets this too, so an unsuffixed one further down is then
            // skipped.
            if (accepted) seen = true;
            return accepted;
        }

        bool Apply(string key, string value, string line, int number)
        {
            switch (section_)
            {
                case Section.Config when key == "version":
                    return TryReadInt(value, ref config.version_);
                case Section.Global when key == "flag":
                    return TryReadFlag(value, ref config.flag_);
                case Section.Language:
                    return ApplyLanguage(key, value, line, number);
                // Unknown keys are accepted and dropped, so they do not end the load.
                default:
                    return true;
            }
        }

        bool ApplyLanguage(string key, string value, string line, int number)
        {
            if (key == "code")
            {
                entry_ = new Settings(value.Replace("!", "", StringComparison.Ordinal), -1, Flag.Empty);
                if (value.Contains('!', StringComparison.Ordinal)) entry_.flag_ = Flag.Disable;
                config.settings_.Add(entry_);
                return true;
            }
            if (key != "priority" && key != "flag") return true;
            if (entry_ == null)
            {
                throw new InvalidOperationException(FailureMessage + number + ":" + Printable(line)
                    + " (\"" + key + "\" comes before any \"code\")");
            }
            if (key == "priority")
            {
                bool read = TryReadInt(value, ref entry_.priority_);
                // Steps of 100 leave room for the file-order rank that Load adds: "priority=2"
                // gives 200 here.
                entry_.priority_ *= 100;
                return read;
            }
            Flag flag = 0;
            if (!TryReadFlag(value, ref flag)) return false;
            // A "!" in the code has already set Disable, which must survive: "!fr" followed by
            // "flag=switch" gives 4 | 1 = 5.
            entry_.flag_ = entry_.flag_ == Flag.Empty ? flag : entry_.flag_ | flag;
            return true;
        }

        static Exception Failure(string line, int number) =>
            new InvalidOperationException(FailureMessage + number + ":" + Printable(line));

        static string Printable(string line) => line.Replace('\t', ' ');
    }
}
