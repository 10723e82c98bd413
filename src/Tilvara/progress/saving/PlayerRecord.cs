using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>Base of the player's saved records: the toolkit's saved record, written by the rules of <see cref="RecordJson"/>.</summary>
public abstract class PlayerRecord<T> : PersistentDataHelper<T> where T : PlayerRecord<T>, new()
{
    /// <summary>The JSON text this record is saved as.</summary>
    public string ToRecordJson() => RecordJson.ToJson(this);

    /// <inheritdoc/>
    public override bool Save(bool debugMode = false) => SaveDebug(ToRecordJson(), debugMode);
}
