/// <summary>Recovers a failed record write by freeing resource packs one at a time until the write goes through, then
/// loading them again.</summary>
public class RecordStoreResume : RecordStoreListener
{
    public bool OnWriteRecordError(DataOutputStream dos, Exception err) => throw new NotImplementedException();
}
