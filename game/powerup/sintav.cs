using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Powerup;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>The coin pickup on the player: every coin touched counts for the run and for the power-up meter.</summary>
public sealed class sintav : Behaviour, IReportable
{
    private AudioSource? sound;
    public Label? monedasT;
    private readonly float c = 0.065f;
    private trucos? scriptt;
    public Image? imageFill;

    // The frames of the latest pickups, for the report: a recording of the run's sound can be checked against them.
    private const int KeptPickups = 512;
    private readonly Queue<int> pickupFrames = new(KeptPickups);

    /// <summary>Raised with the coin's position as it is taken, for the window's sparkle.</summary>
    public event Action<System.Numerics.Vector3>? Picked;

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber("scoreActual", World.Registry.Live<mDatos>()?.scoreActual ?? 0);
        writer.WriteString(nameof(monedasT), monedasT?.Text ?? "");
        writer.WriteNumber(nameof(c), c);
        writer.WriteStartArray("pickupFrames");
        foreach (var frame in pickupFrames)
        {
            writer.WriteNumberValue(frame);
        }

        writer.WriteEndArray();
    }

    protected override void Start()
    {
        sound = GetComponent<AudioSource>();
        scriptt = FindWithTag(Tags.Truco)?.GetComponent<trucos>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var coin = other.GameObject;
        if (!coin.CompareTag(Tags.Coin))
        {
            return;
        }

        sound!.Play();
        var store = World.Registry.Get<mDatos>()!;
        store.scoreActual = SaturatingCount.Add(store.scoreActual, 1);
        monedasT!.SetNumber(store.scoreActual);
        scriptt!.contador++;
        coin.SetActive(false);
        imageFill!.FillAmount += c;
        if (pickupFrames.Count == KeptPickups)
        {
            pickupFrames.Dequeue();
        }

        pickupFrames.Enqueue(Time.FrameCount);
        Picked?.Invoke(coin.Transform.Position);
    }
}
