using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Shop;

/// <summary>
/// Turns the shop's preview model slowly about its upright axis, so every side of a skin comes round.
/// It keeps turning in real time: the menu may be shown while the game's time stands still.
/// </summary>
public sealed class PreviewTurn : Behaviour
{
    public float degreesPerSecond = 30f;

    /// <summary>The angle the model faces at start, in degrees about the upright axis.</summary>
    public float startAngle = 180f;

    private float angle;

    protected override void Start() => Apply();

    protected override void Update()
    {
        angle = (angle + (degreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
        Apply();
    }

    private void Apply() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (startAngle + angle) * MathF.PI / 180f);
}
