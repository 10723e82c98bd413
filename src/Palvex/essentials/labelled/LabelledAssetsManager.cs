using System.Collections;
using System.Globalization;
using Engine;

namespace Palvex.Essentials;

/// <summary>
/// Loads assets from the labelled asset groups by label: the themes by name (backgrounds and tile themes, from the
/// local or the downloadable group), and generic loads by label. A request with several labels selects the assets
/// that carry all of them.
/// </summary>
/// <remarks>
/// A label of <see cref="AssetLabelEnum"/> takes effect once it is bound to a configured label text: the ones in
/// <see cref="_Labels"/>, or, when that is empty, the ones the groups' catalogues configure. The routines run across
/// frames: each asks the groups in the frame after it starts and then calls back. Main thread only.
/// </remarks>
public sealed class LabelledAssetsManager : SceneSingleton<LabelledAssetsManager>
{
    /// <summary>Turns a background name into its item label.</summary>
    public const string CATEGORY_PREFIX = "GROUP_";

    /// <summary>Turns a tile-theme name into its item label.</summary>
    public const string TILE_CATEGORY_PREFIX = "TILE_";

    /// <summary>The configured label texts; when empty, the groups' own configuration is used.</summary>
    public List<AssetLabelReference> _Labels = new();

    private readonly Stack<LabelledLoadHandle> _LoadOperationHandles = new();
    private GameObject? _InstantiatedObject;

    protected override void Initialize()
    {
    }

    // ---- themes ----

    /// <summary>Routine: the local background named <paramref name="backgroundName"/> to <paramref name="onFound"/>, else <paramref name="onNotFound"/>.</summary>
    public IEnumerator LoadLocalBackground(string backgroundName, Action<GameObject>? onFound, Action? onNotFound = null) =>
        LoadBackground(AssetLabelEnum.BACKGROUND_LOCAL, backgroundName, onFound, onNotFound);

    /// <summary>Routine: the downloadable background named <paramref name="backgroundName"/> to <paramref name="onFound"/>, else <paramref name="onNotFound"/>.</summary>
    public IEnumerator LoadRemoteBackground(string backgroundName, Action<GameObject>? onFound, Action? onNotFound = null) =>
        LoadBackground(AssetLabelEnum.BACKGROUND_REMOTE, backgroundName, onFound, onNotFound);

    /// <summary>Routine: the local tile theme named <paramref name="themeName"/> to <paramref name="onFound"/>, else <paramref name="onNotFound"/>.</summary>
    /// <remarks>A name that labels no theme asks for the theme "2" of <see cref="AssetLabelEnum.TILE_7"/>.</remarks>
    public IEnumerator LoadLocalTileTheme<T>(string themeName, Action<T>? onFound, Action? onNotFound = null) where T : class
    {
        var labels = new List<AssetLabelEnum> { AssetLabelEnum.TILES_LOCAL };
        string searched = themeName;
        if (!string.IsNullOrEmpty(themeName))
        {
            if (TryGetLabel(TILE_CATEGORY_PREFIX + themeName, out var item))
            {
                labels.Add(item);
            }
            else
            {
                labels.Add(AssetLabelEnum.TILE_7);
                searched = "2";
            }
        }
        return LoadNamed(labels, searched, onFound, onNotFound);
    }

    /// <summary>Routine: the downloadable tile theme named <paramref name="themeName"/> to <paramref name="onFound"/>, else <paramref name="onNotFound"/>.</summary>
    public IEnumerator LoadRemoteTileTheme<T>(string themeName, Action<T>? onFound, Action? onNotFound = null) where T : class
    {
        var labels = new List<AssetLabelEnum> { AssetLabelEnum.TILES_REMOTE };
        if (!string.IsNullOrEmpty(themeName))
            labels.Add(TryGetLabel(TILE_CATEGORY_PREFIX + themeName, out var item) ? item : AssetLabelEnum.None);
        return LoadNamed(labels, themeName, onFound, onNotFound);
    }

    /// <summary>Routine: fetches what the downloadable background needs, without loading it.</summary>
    public IEnumerator PreLoadBackground(string backgroundName)
    {
        var labels = new List<AssetLabelEnum> { AssetLabelEnum.BACKGROUND_REMOTE };
        string number = ParseString(backgroundName);
        if (number.Length > 0)
        {
            if (!TryGetLabel(CATEGORY_PREFIX + number, out var item))
                yield break;
            labels.Add(item);
        }
        yield return PreLoadFolder<GameObject>(labels);
    }

    /// <summary>Routine: fetches what the downloadable tile theme needs, without loading it.</summary>
    public IEnumerator PreLoadTileTheme(string themeName)
    {
        var labels = new List<AssetLabelEnum> { AssetLabelEnum.TILES_REMOTE };
        string number = ParseString(themeName);
        if (number.Length > 0)
            labels.Add(TryGetLabel(TILE_CATEGORY_PREFIX + number, out var item) ? item : AssetLabelEnum.None);
        yield return PreLoadFolder<object>(labels);
    }

    private IEnumerator LoadBackground(AssetLabelEnum kind, string backgroundName, Action<GameObject>? onFound, Action? onNotFound)
    {
        var labels = new List<AssetLabelEnum> { kind };
        if (!string.IsNullOrEmpty(backgroundName))
        {
            // A name with no label is a theme nobody has: not found, so the caller's fallback runs.
            if (!TryGetLabel(CATEGORY_PREFIX + backgroundName, out var item))
            {
                Log.Warning($"[LabelledAssets] No background is labelled {CATEGORY_PREFIX}{backgroundName}.");
                onNotFound?.Invoke();
                yield break;
            }
            labels.Add(item);
        }
        yield return LoadNamed(labels, backgroundName, onFound, onNotFound);
    }

    private IEnumerator LoadNamed<T>(List<AssetLabelEnum> labels, string name, Action<T>? onFound, Action? onNotFound) where T : class
    {
        List<(string Name, T Asset)>? loaded = null;
        yield return LoadFolderNamed<T>(labels, result => loaded = result, null);
        if (loaded is not null)
        {
            foreach (var (assetName, asset) in loaded)
            {
                if (string.Equals(assetName, name, StringComparison.Ordinal))
                {
                    onFound?.Invoke(asset);
                    yield break;
                }
            }
        }
        onNotFound?.Invoke();
    }

    // ---- generic loads ----

    /// <summary>Routine: every asset carrying all <paramref name="labels"/> that is a <typeparamref name="T"/> to <paramref name="onObjectLoadSuccess"/>, or <paramref name="onObjectLoadFail"/> when the load fails.</summary>
    /// <remarks>Labels that are not configured are left out; with none left the load fails. A missing list ends the routine with no callback.</remarks>
    public IEnumerator LoadFolder<T>(List<AssetLabelEnum>? labels, Action<List<T>>? onObjectLoadSuccess, Action? onObjectLoadFail) where T : class =>
        LoadFolderNamed<T>(labels, loaded => onObjectLoadSuccess?.Invoke(loaded.Select(l => l.Asset).ToList()), onObjectLoadFail);

    /// <summary>Starts a load of every asset with <paramref name="label"/>, calling <paramref name="callback"/> once per asset; nothing when the label is not configured.</summary>
    public void LoadFolder<T>(AssetLabelEnum label, Action<T>? callback, Action? onObjectLoadFail) where T : class
    {
        if (GetLabelReference(label) is not { } reference)
            return;
        StartRoutine(EachAsset(reference, callback));
    }

    private IEnumerator EachAsset<T>(AssetLabelReference reference, Action<T>? callback) where T : class
    {
        yield return null;
        var loaded = LabelledAssetGroups.Current.Load<T>(new[] { reference.LabelString });
        if (loaded is null)
            yield break;
        foreach (var (_, asset) in loaded)
            callback?.Invoke(asset);
    }

    /// <summary>Loads one asset with <paramref name="label"/> and keeps its handle for release; nothing when the label is not configured.</summary>
    public void LoadSingleObject<T>(AssetLabelEnum label, Action<T>? onObjectLoadSuccess, Action? onObjectLoadFail) where T : class
    {
        if (GetLabelReference(label) is not { } reference)
            return;
        StartRoutine(SingleObject(reference, onObjectLoadSuccess, onObjectLoadFail));
    }

    private IEnumerator SingleObject<T>(AssetLabelReference reference, Action<T>? onSuccess, Action? onFail) where T : class
    {
        yield return null;
        var loaded = LabelledAssetGroups.Current.Load<T>(new[] { reference.LabelString });
        var handle = new LabelledLoadHandle(loaded is { Count: > 0 } ? loaded[0].Asset : null);
        _LoadOperationHandles.Push(handle);
        if (handle.Result is T asset)
            onSuccess?.Invoke(asset);
        else
            onFail?.Invoke();
    }

    /// <summary>Instantiates a scene object from the template labelled <paramref name="label"/>; nothing when the label is not configured.</summary>
    public void LoadAndInstantiateObject(AssetLabelEnum label, Action<GameObject>? onObjectLoadSuccess, Action? onObjectLoadFail)
    {
        if (GetLabelReference(label) is not { } reference)
            return;
        StartRoutine(InstantiateObject(reference, onObjectLoadSuccess, onObjectLoadFail));
    }

    private IEnumerator InstantiateObject(AssetLabelReference reference, Action<GameObject>? onSuccess, Action? onFail)
    {
        yield return null;
        var loaded = LabelledAssetGroups.Current.Load<Template>(new[] { reference.LabelString });
        if (loaded is not { Count: > 0 })
        {
            onFail?.Invoke();
            yield break;
        }
        _InstantiatedObject = Instantiate(loaded[0].Asset);
        onSuccess?.Invoke(_InstantiatedObject);
    }

    /// <summary>Routine: fetches what the assets carrying all <paramref name="labels"/> need, when there is anything to fetch.</summary>
    public IEnumerator PreLoadFolder<T>(List<AssetLabelEnum>? labels)
    {
        if (labels is null)
            yield break;
        var keys = ResolveKeys(labels);
        yield return null; // the size query answers in the next frame
        long size = LabelledAssetGroups.Current.GetDownloadSize(keys);
        if (size < 1)
            yield break;
        // Every group lies inside the application: once the size says something is missing there is nothing to fetch it from.
        Log.Warning("[LabelledAssets] Nothing to download " + string.Join(", ", keys) + " from.");
    }

    /// <summary>Releases every kept handle, the most recent first.</summary>
    public void UnloadAll()
    {
        while (_LoadOperationHandles.TryPop(out var handle))
            handle.Release();
    }

    /// <summary>Releases the most recent handle; nothing when none is kept.</summary>
    public void UnloadLastObject()
    {
        if (_LoadOperationHandles.TryPop(out var handle))
            handle.Release();
    }

    /// <summary>Destroys the object last instantiated by <see cref="LoadAndInstantiateObject"/>, when it is still there (the field keeps its value).</summary>
    public void UnloadInstantiatedObject() => UnloadInstantiatedObject(_InstantiatedObject);

    /// <summary>Destroys <paramref name="instance"/>, when it is there.</summary>
    public void UnloadInstantiatedObject(GameObject? instance)
    {
        if (instance.IsAlive())
            Destroy(instance);
    }

    /// <summary>The number of kept handles.</summary>
    internal int KeptHandles => _LoadOperationHandles.Count;

    // ---- labels ----

    /// <summary>The first configured label whose text, upper-cased, is the member's name; null for <see cref="AssetLabelEnum.None"/> and labels not configured.</summary>
    public AssetLabelReference? GetLabelReference(AssetLabelEnum label)
    {
        string name = label.ToString();
        foreach (var reference in Labels)
        {
            // Invariant rules: a lower-case label text must still resolve under a Turkish culture.
            if (string.Equals(reference.LabelString.ToUpperInvariant(), name, StringComparison.Ordinal))
                return reference;
        }
        return null;
    }

    /// <summary>The texts of the configured labels of <paramref name="labels"/>, each followed by "_" unless it stands last in the list.</summary>
    public string GetLabelsInString(List<AssetLabelEnum> labels)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < labels.Count; i++)
        {
            if (GetLabelReference(labels[i]) is not { } reference)
                continue;
            text.Append(reference.LabelString);
            if (i < labels.Count - 1)
                text.Append('_');
        }
        return text.ToString();
    }

    /// <summary>For a text of two parts around one "_" whose first part is a number, that number with at least two digits ("5_x" gives "05"); otherwise "".</summary>
    public static string ParseString(string input)
    {
        string[] parts = input.Split('_');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number.ToString("00", CultureInfo.InvariantCulture);
        return "";
    }

    private List<AssetLabelReference> Labels
    {
        get
        {
            if (_Labels.Count == 0)
                _Labels = LabelledAssetGroups.Current.ConfiguredLabels.Select(l => new AssetLabelReference(l)).ToList();
            return _Labels;
        }
    }

    private List<string> ResolveKeys(List<AssetLabelEnum> labels)
    {
        var keys = new List<string>(labels.Count);
        foreach (var label in labels)
            if (GetLabelReference(label) is { } reference)
                keys.Add(reference.LabelString);
        return keys;
    }

    private IEnumerator LoadFolderNamed<T>(List<AssetLabelEnum>? labels, Action<List<(string Name, T Asset)>>? onSuccess, Action? onFail) where T : class
    {
        if (labels is null)
            yield break;
        var keys = ResolveKeys(labels);
        var groups = LabelledAssetGroups.Current;
        _ = groups.GetDownloadSize(keys);
        yield return null; // the groups answer in the next frame
        var loaded = groups.Load<T>(keys);
        if (loaded is not null)
            onSuccess?.Invoke(loaded);
        else
            onFail?.Invoke();
    }

    /// <summary>The member named exactly <paramref name="name"/>.</summary>
    private static bool TryGetLabel(string name, out AssetLabelEnum label)
    {
        // Only a member's own name: Enum.TryParse would also take numbers and comma lists.
        if (Enum.IsDefined(typeof(AssetLabelEnum), name))
        {
            label = Enum.Parse<AssetLabelEnum>(name);
            return true;
        }
        label = AssetLabelEnum.None;
        return false;
    }
}
