using Cinevale.Platform.GameService;

namespace Cinevale.Tests.Services;

/// <summary>A sign-in question that the test answers, or that answers at once with a fixed code.</summary>
internal sealed class ScriptedPrompt(string? answerAtOnce = null) : ISignInPrompt
{
    private Action<string?>? pending;

    public int Asked { get; private set; }

    public bool IsOpen => pending is not null;

    public void Ask(string? lastCode, Action<string?> answer)
    {
        Asked++;
        if (answerAtOnce is not null)
            answer(answerAtOnce);
        else
            pending = answer;
    }

    public void Answer(string? code)
    {
        var answer = pending;
        pending = null;
        answer?.Invoke(code);
    }
}
