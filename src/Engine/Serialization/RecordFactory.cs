using System.Collections;

namespace Engine;

/// <summary>The records, lists and dictionaries a read fills, and what an empty field is written as.</summary>
internal static class RecordFactory
{
    /// <summary>How deep nested records go before an empty record field is written as null (guards self-nesting types).</summary>
    private const int MaxStandInDepth = 10;

    [ThreadStatic]
    internal static int WriteDepth;

    /// <summary>
    /// What an empty field is written as: a text as "", a list or array as [], a record as a record of its
    /// defaults; anything else stays null. Saved files then always hold every nested record, as readers expect.
    /// </summary>
    public static object? StandInForNull(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type);
        if (WriteDepth < MaxStandInDepth && !type.IsValueType && JsonShape.IsRecord(type))
            return Create(type);
        return null;
    }

    /// <summary>A new record through its parameterless constructor (so unset fields keep the constructor's values), or an empty one if it has none.</summary>
    public static object Create(Type type)
    {
        if (type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type, nonPublic: true)!;
        return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>An empty list for a field declared as <paramref name="declared"/> (a list, or a sequence interface, which gets a list).</summary>
    public static IList CreateList(Type declared, Type element) =>
        (IList)Activator.CreateInstance(declared.IsInterface ? typeof(List<>).MakeGenericType(element) : declared)!;

    /// <summary>An empty dictionary for a field declared as <paramref name="declared"/> (a dictionary, or a dictionary interface, which gets one).</summary>
    public static IDictionary CreateDictionary(Type declared, Type key, Type value) =>
        (IDictionary)Activator.CreateInstance(declared.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : declared)!;
}
