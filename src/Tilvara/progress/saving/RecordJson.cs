using Engine;

namespace Quenloft.Tilvara;

/// <summary>
/// The JSON of a player record as it is written to its file: the engine's field-by-field JSON, which writes a
/// record-typed field that holds nothing as a fresh record, an empty list as <c>[]</c> and an empty text as
/// <c>""</c>. A saved game that was cleared therefore reads back as a game without tiles, a missing list as an empty one.
/// </summary>
internal static class RecordJson
{
    /// <summary>The JSON text of <paramref name="record"/>.</summary>
    public static string ToJson(object record) => Json.ToJson(record);
}
