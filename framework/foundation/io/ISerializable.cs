namespace orvel.lumo.util;

/// <summary>An object that writes and reads itself in a stream.</summary>
public interface ISerializable
{
    void Serialize(OutputStream stream);

    void Deserialize(InputStream stream);
}
