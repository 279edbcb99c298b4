using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A bird that crosses the sky by a fixed step each frame, then waits a random while and crosses again at a random
/// height. A negative end point makes it fly left.
/// </summary>
public sealed class Bird : Component
{
    // Seconds left of the wait between flights; counted here, so a resting city allocates nothing for it.
    private float waitLeft;

    /// <summary>Local x, in canvas units, each flight starts from.</summary>
    public float startPoint { get; set; }

    /// <summary>Local x, in canvas units, past which the flight ends.</summary>
    public float endPoint { get; set; }

    /// <summary>Canvas units a frame, signed: negative flies left.</summary>
    public float speed { get; set; }

    /// <summary>Longest wait between flights, in seconds.</summary>
    public float maxDelay { get; set; }

    public float maxHeight { get; set; }

    public float minHeight { get; set; }

    public bool move { get; set; } = true;

    /// <summary>Whether a bird at local x has passed the end point of its flight.</summary>
    public static bool FlightEnded(float x, float endPoint) =>
        endPoint >= 0 ? x > endPoint : x < endPoint;

    protected override void Update()
    {
        if (!move)
        {
            if (waitLeft <= 0)
                return;
            waitLeft -= Runtime.Time.DeltaTime;
            if (waitLeft <= 0)
                move = true;
            return;
        }
        var at = Node.AnchoredPosition;
        at.X += speed;
        if (FlightEnded(at.X, endPoint))
        {
            at = new(startPoint, Runtime.Random.Range(minHeight, maxHeight));
            DelaySpawn();
        }
        Node.AnchoredPosition = at;
    }

    public void DelaySpawn()
    {
        move = false;
        waitLeft = Math.Max(Runtime.Random.Range(0f, maxDelay), float.Epsilon);
    }
}
