namespace Tilvara.Desktop;

/// <summary>The name the game goes by on the desktop: its window's title, its data folder, its notifications and its mails.</summary>
internal static class Product
{
    public const string Name = "Tilvara";
}
