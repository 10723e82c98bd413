using Engine;

namespace Quenloft.Tilvara;

// The scene parts of a tile: its body, symbol and outline sprites and its collider.
public partial class Piece
{
    public const string BackgroundName = "Background";
    public const string SymbolName = "Symbol";
    public const string OutlineName = "Outline";

    public SpriteRenderer? _Background;
    public SpriteRenderer? _Symbol;
    public SpriteRenderer? _Outline_Outer;
    public BoxCollider? _BoxCollider;
    public Animation? _PieceAnimation;

    /// <summary>The match effects, switched on for a match at Medium quality and above.</summary>
    public List<ParticleSystem> _Particles = new();

    private int _BackgroundOrder;
    private int _SymbolOrder;
    private bool _ColliderEnabled;

    /// <summary>The sprite renderer of the tile body.</summary>
    public SpriteRenderer? Background => _Background;

    /// <summary>The sprite renderer of the kind's symbol.</summary>
    public SpriteRenderer? Symbol => _Symbol;

    protected override void Awake()
    {
        _Background ??= Part(BackgroundName);
        _Symbol ??= Part(SymbolName);
        _Outline_Outer ??= Part(OutlineName);
        _BoxCollider ??= GetComponent<BoxCollider>();
        _PieceAnimation ??= GetComponent<Animation>();
        if (_Particles.Count == 0)
            _Particles.AddRange(GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    private SpriteRenderer? Part(string name) => Transform.Find(name)?.GetComponent<SpriteRenderer>();
}
