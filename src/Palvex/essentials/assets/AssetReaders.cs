using System.Text;
using Engine;

namespace Palvex.Essentials;

/// <summary>How the bundles of the running world turn entry bytes into assets: one reader per file extension, and conversions from one asset type to another.</summary>
/// <remarks>
/// .json and .txt entries are <see cref="TextAsset"/>s, read as a record when a record type is asked for; .png
/// entries are <see cref="Texture"/>s (a whole texture can be asked for as a <see cref="Sprite"/>); .ttf and .otf
/// entries are <see cref="Engine.FontAsset"/>s; .ogg and .wav entries are <see cref="AudioClip"/>s. An extension with
/// no reader gives a <see cref="BinaryAsset"/>. Further readers and conversions can be registered.
/// </remarks>
public sealed class AssetReaders
{
    private readonly Dictionary<string, Func<string, byte[], object?>> _ByExtension = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(Type From, Type To, Func<object, object?> Convert)> _Conversions = new();

    public AssetReaders()
    {
        Register(".json", static (name, bytes) => new TextAsset(name, Utf8(bytes)));
        Register(".txt", static (name, bytes) => new TextAsset(name, Utf8(bytes)));
        Register(".png", static (name, bytes) => Texture.FromPng(name, bytes));
        Register(".ttf", static (name, bytes) => Engine.FontAsset.FromBytes(name, bytes));
        Register(".otf", static (name, bytes) => Engine.FontAsset.FromBytes(name, bytes));
        Register(".ogg", static (name, bytes) => AudioClip.FromBytes(name, bytes, ".ogg"));
        Register(".wav", static (name, bytes) => AudioClip.FromBytes(name, bytes, ".wav"));
        RegisterConversion<Texture, Sprite>(static texture => Sprite.Create(texture));
    }

    /// <summary>The readers of the current world.</summary>
    public static AssetReaders Current => World.Current.State<AssetReaders>();

    /// <summary>Reads entries ending in <paramref name="extension"/> (with its dot) with <paramref name="read"/>, in place of any earlier reader.</summary>
    public void Register(string extension, Func<string, byte[], object?> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(read);
        _ByExtension[extension.StartsWith('.') ? extension : "." + extension] = read;
    }

    /// <summary>Lets a typed load ask for a <typeparamref name="TTo"/> where the entry holds a <typeparamref name="TFrom"/>.</summary>
    public void RegisterConversion<TFrom, TTo>(Func<TFrom, TTo?> convert) where TFrom : class where TTo : class
    {
        ArgumentNullException.ThrowIfNull(convert);
        _Conversions.Add((typeof(TFrom), typeof(TTo), from => convert((TFrom)from)));
    }

    /// <summary>The asset an entry holds.</summary>
    internal object? Read(string name, string extension, byte[] bytes) =>
        _ByExtension.TryGetValue(extension, out var read) ? read(name, bytes) : new BinaryAsset(name, extension.ToLowerInvariant(), bytes);

    /// <summary>A conversion from <paramref name="from"/> to <paramref name="to"/>, or null when none is registered.</summary>
    internal Func<object, object?>? ConversionFor(Type from, Type to)
    {
        foreach (var (f, t, convert) in _Conversions)
            if (f.IsAssignableFrom(from) && to.IsAssignableFrom(t))
                return convert;
        return null;
    }

    // A byte-order mark is not part of the text.
    private static string Utf8(byte[] bytes) => new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
}
