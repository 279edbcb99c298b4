using System.Collections;
using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The shadow a flying object casts on the ground: under the object, larger and fainter the higher it flies. While
/// the menu strip is open the city is lifted, and the shadow moves up onto the lifted street.
/// </summary>
public sealed class Shadow : Component
{
    /// <summary>Height over the shadow, in world units, at which the shadow has faded out.</summary>
    public const float DefaultMaxDistance = 5;

    public const float DefaultMaxScale = 1.5f;

    /// <summary>World height of the ground while the strip is open.</summary>
    public const float MenuGroundY = 0.8f;

    /// <summary>The city takes this long to rise when the strip opens, in seconds; the shadow follows once it has.</summary>
    public const float MenuOpenDelay = 0.4f;

    private IDisposable? following;
    private Routine? pending;

    public float maxDistance { get; set; } = DefaultMaxDistance;

    public float maxScale { get; set; } = DefaultMaxScale;

    /// <summary>Whether the shadow follows its object each frame.</summary>
    public bool simpleShadow { get; set; } = true;

    /// <summary>The ground's world height, taken from where the shadow was placed.</summary>
    public float originalShadowPosition { get; private set; }

    /// <summary>The object that casts the shadow.</summary>
    public required Node origin { get; init; }

    public Vector2 initScl { get; private set; }

    public Graphic? sr { get; private set; }

    public float initAlpha { get; private set; }

    public bool init { get; private set; }

    /// <summary>The ground's world height now.</summary>
    public float currentPosition { get; private set; }

    protected override void Awake() =>
        originalShadowPosition = Node.WorldPosition.Y / Canvas.UnitsPerWorldUnit;

    public void Initialize()
    {
        initScl = Node.LocalScale;
        sr = GetComponent<Graphic>();
        initAlpha = (sr?.Color.Alpha ?? 255) / 255f;
        init = true;
        currentPosition = originalShadowPosition;
    }

    /// <summary>Shows the shadow and keeps it on the ground as the menu strip lifts and lowers the city.</summary>
    public void Spawn()
    {
        Node.SetActive(true);
        // A shadow made hidden wakes only now, so the ground it took at its initialisation was not yet known.
        currentPosition = originalShadowPosition;
        following?.Dispose();
        following = FSM.Instance?.isMenuSection.Subscribe(
            this,
            static (open, self) => self.MenuOpen(open)
        );
    }

    public void MenuOpen(bool open)
    {
        // A newer report wins: a close during the rise must not be undone by the rise's end.
        pending?.Stop();
        pending = null;
        if (open)
            pending = this.StartRoutine(RiseLater());
        else
            currentPosition = originalShadowPosition;
    }

    private IEnumerator RiseLater()
    {
        yield return Wait.Seconds(MenuOpenDelay);
        currentPosition = MenuGroundY;
        pending = null;
    }

    protected override void LateUpdate()
    {
        if (!simpleShadow || !init)
            return;
        var originAt = origin.WorldPosition;
        var d = GroundShadow.Distance(
            currentPosition,
            originAt.Y / Canvas.UnitsPerWorldUnit,
            maxDistance
        );
        Node.WorldPosition = new Vector2(originAt.X, currentPosition * Canvas.UnitsPerWorldUnit);
        Node.LocalScale = GroundShadow.Scale(d, maxScale) * initScl;
        if (sr is not null)
            sr.Color = sr.Color.WithAlpha(
                (byte)MathF.Round(GroundShadow.Alpha(d, initAlpha) * 255)
            );
    }

    protected override void OnDisable()
    {
        following?.Dispose();
        following = null;
        pending = null;
    }
}
