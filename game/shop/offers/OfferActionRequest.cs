/// <summary>A purchase or reward request that a placement's content makes.</summary>
public sealed class OfferActionRequest(string id)
{
    public string Id { get; } = id;

    public bool Completed { get; set; }
}
