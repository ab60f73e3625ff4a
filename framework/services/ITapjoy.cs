namespace orvel.common.service;

/// <summary>The offer-wall bridge: asks the service for the player's balance, which arrives later through its handlers.</summary>
public interface ITapjoy
{
    void CallBalance();
}
