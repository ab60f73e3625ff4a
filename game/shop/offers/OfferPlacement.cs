/// <summary>A placement of the service: a named slot of content, such as the offer wall or a video advert.</summary>
public sealed class OfferPlacement(string name)
{
    public string GetName() => name;

    public override string ToString() => name;
}
