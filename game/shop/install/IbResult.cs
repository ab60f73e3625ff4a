/// <summary>The companion app's answer to the bonus flow: a result code and a message.</summary>
public class IbResult
{
    int response_;
    string message_;

    public IbResult(int response, string message)
    {
        response_ = response;
        message_ = message;
    }

    public int GetResponse() => response_;

    public string GetMessage() => message_;

    public bool IsSuccess() => response_ == 0;
}
