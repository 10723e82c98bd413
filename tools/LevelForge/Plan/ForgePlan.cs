using System.Text.Json;

namespace LevelForge.Plan;

/// <summary>The plan of every level set (assets/levels/plan.json): categories with their names, text keys and sources.</summary>
public sealed class ForgePlan
{
    public List<CategoryPlan> Campaign { get; set; } = new();
    public List<CategoryPlan> BigTiles { get; set; } = new();
    public CategoryPlan Monthly { get; set; } = new();
    public List<CategoryPlan> Competitive { get; set; } = new();
    public string Tutorial { get; set; } = "";

    private static readonly JsonSerializerOptions _Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static ForgePlan Load(string path) =>
        JsonSerializer.Deserialize<ForgePlan>(File.ReadAllText(path), _Options) ?? throw new InvalidDataException($"{path} is empty");
}

public sealed class CategoryPlan
{
    /// <summary>The category's asset name in the bundle "categories".</summary>
    public string Name { get; set; } = "";

    /// <summary>The localization key of the shown name.</summary>
    public string Key { get; set; } = "";

    /// <summary>An exact layout for the first level, when the category starts with one.</summary>
    public string? First { get; set; }

    public List<string> Sources { get; set; } = new();
}
