namespace Engine;

/// <summary>A record that wants to hear from <see cref="Json"/>: just before its fields are written, and just after they were read.</summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Called before the record's fields are written.</summary>
    void OnBeforeSerialize();

    /// <summary>Called after the record's fields were read.</summary>
    void OnAfterDeserialize();
}
