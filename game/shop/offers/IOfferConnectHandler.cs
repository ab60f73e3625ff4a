/// <summary>The answer to a connection.</summary>
public interface IOfferConnectHandler
{
    void HandleOnConnectSuccess();

    void HandleOnConnectFailure();
}
