public partial class HttpForm
{
    /// <summary>What a job and its result method share: named values, and how the job ended.</summary>
    public class ResultData : IEnumerable<KeyValuePair<string, object>>
    {
        readonly Dictionary<string, object> data_ = new(StringComparer.Ordinal);

        /// <summary>The exception that ended the job, or none.</summary>
        public Exception Exception { get; set; }

        /// <summary>The error text of the failed request.</summary>
        public string Error { get; set; }

        public bool Succeed { get; set; }

        public void Add(string key, object data) => data_[key] = data;

        public object Get(string key) => data_.TryGetValue(key, out object value) ? value : null;

        public bool HasKey(string key) => data_.ContainsKey(key);

        public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => data_.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
