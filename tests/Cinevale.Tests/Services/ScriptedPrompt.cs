using Cinevale.Platform.GameService;

namespace Cinevale.Tests.Services;

/// <summary>A sign-in question that the test answers, or that answers at once with a fixed code.</summary>
internal sealed class ScriptedPrompt(string? answerAtOnce = null) : ISignInPrompt
{
    /// <summary>The code every question gets at once; null leaves the question open for <see cref="Answer"/>.</summary>
    public string? AnswerAtOnce { get; set; } = answerAtOnce;

    private Action<string?>? pending;

    public int Asked { get; private set; }

    public bool IsOpen => pending is not null;

    public void Ask(string? lastCode, Action<string?> answer)
    {
        Asked++;
        if (AnswerAtOnce is not null)
            answer(AnswerAtOnce);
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
