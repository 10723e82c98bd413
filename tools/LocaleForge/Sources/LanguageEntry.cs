namespace LocaleForge.Sources;

/// <summary>One language the settings offer, with the fields its localization record carries.</summary>
public sealed record LanguageEntry(string Code, string LanguageName, bool IsRTL, bool IsDisabled, string FontAssetName);
