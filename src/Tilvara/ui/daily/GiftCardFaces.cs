using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>
/// Draws what the daily gift's card triggers say: a card turned to show the reward it won, and put away once the
/// reward is collected.
/// </summary>
public sealed class GiftCardFaces : Component
{
    /// <summary>One card: its back, its face with the reward's picture, and the reward pictures by kind (0 hints, 1 shuffles, 2 coins).</summary>
    public sealed class Card
    {
        public GameObject? Back;
        public GameObject? Face;
        public Image? Picture;
        public CanvasGroup? Group;
    }

    public Animator? _Animator;
    public List<Card> _CardViews = new();
    public List<Sprite?> _Pictures = new();

    private readonly Dictionary<int, Action> _Triggers = new();

    /// <summary>Sets up the triggers of <paramref name="cards"/>: each shows its kind on its card, or puts the card away.</summary>
    public void Bind(RewardCardDict cards)
    {
        _Triggers.Clear();
        foreach (var (index, card) in cards)
            foreach (var (kind, state) in card.States)
            {
                var (i, k) = (index, kind);
                _Triggers[Animator.StringToHash(state.OnCmd)] = () => Turn(i, k);
                _Triggers[Animator.StringToHash(state.OffCmd)] = () => PutAway(i);
            }
    }

    protected override void OnEnable()
    {
        if (_Animator is not null)
            _Animator.ParameterChanged += OnParameter;
        foreach (var card in _CardViews)
        {
            card.Back?.SetActive(true);
            card.Face?.SetActive(false);
            if (card.Group is not null)
                card.Group.Alpha = 1f;
        }
    }

    protected override void OnDisable()
    {
        if (_Animator is not null)
            _Animator.ParameterChanged -= OnParameter;
    }

    private void OnParameter(int id)
    {
        if (_Triggers.TryGetValue(id, out var act))
            act();
    }

    private void Turn(int index, int kind)
    {
        if (index < 0 || index >= _CardViews.Count)
            return;
        var card = _CardViews[index];
        card.Back?.SetActive(false);
        card.Face?.SetActive(true);
        if (card.Picture is not null && kind >= 0 && kind < _Pictures.Count)
            card.Picture.Sprite = _Pictures[kind];
        for (var i = 0; i < _CardViews.Count; i++)
            if (i != index && _CardViews[i].Group is { } other)
                other.Alpha = 0.45f;
    }

    private void PutAway(int index)
    {
        if (index >= 0 && index < _CardViews.Count && _CardViews[index].Group is { } group)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.6f);
    }
}
