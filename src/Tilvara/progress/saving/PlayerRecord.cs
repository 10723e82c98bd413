using Engine;
using Palvex.Essentials;

namespace Quenloft.Tilvara;

/// <summary>
/// Base of the player's saved records: the toolkit's saved record. The engine's JSON writes a record-typed field
/// that holds nothing as a fresh record, an empty list as <c>[]</c> and an empty text as <c>""</c>, so a cleared
/// saved game reads back as a game without tiles and a missing list as an empty one.
/// </summary>
public abstract class PlayerRecord<T> : PersistentDataHelper<T> where T : PlayerRecord<T>, new()
{
    /// <summary>The JSON text this record is saved as.</summary>
    public string ToRecordJson() => Json.ToJson(this);
}
