namespace Sdk;

/// <summary>A consent form that draws nothing and waits for someone to answer it (a test, or a world without a window).</summary>
public sealed class HeadlessConsentForm : IConsentFormPresenter
{
    private Action<bool>? _OnAnswer;

    public bool IsShowing => _OnAnswer is not null;

    public int Shows { get; private set; }

    public void Show(Action<bool> onAnswer)
    {
        Shows++;
        _OnAnswer = onAnswer;
    }

    /// <summary>The player accepts or rejects.</summary>
    public void Answer(bool accept)
    {
        Action<bool>? answer = _OnAnswer;
        _OnAnswer = null;
        answer?.Invoke(accept);
    }
}
