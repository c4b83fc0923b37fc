using Orvane;

namespace Quorinhold.Backend.CloudSave;

static class DataSerializerChecks
{
    /// <summary>False for economy data that is damaged, or of a schema that this build does not know.</summary>
    public static bool CanRead(this IDataSerializer serializer, string payload)
    {
        try
        {
            serializer.Deserialize(payload);
            return true;
        }
        catch (Exception)
        {
            // A serializer may report bad data with an exception of any type.
            return false;
        }
    }
}
