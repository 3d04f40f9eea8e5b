/*
 * Tallies solid contacts and trigger passes separately, so a report shows which kind of contact
 * reached the box. Engine callbacks raise the two totals, and WriteReport puts them beside the
 * current position. Drop leaves both totals alone, so they run on across drops.
 */
using System.Numerics;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Demo;

/// <summary>The demo's falling box: counts what it touches and logs it, and can be dropped again.</summary>
public sealed class DemoBox : Behaviour, IReportable
{
    public int landings;
    public int triggers;

    public void Drop()
    {
        Transform.Position = new Vector3(0f, 6f, 0f);
        if (GetComponent<Rigidbody>() is { } body)
        {
            // Without this the box would begin the new fall with the speed left from the last one.
            body.Velocity = Vector3.Zero;
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(landings), landings);
        writer.WriteNumber(nameof(triggers), triggers);
        writer.WriteVector("position", Transform.Position);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        landings++;
        Log.Info($"box landed on {collision.GameObject.Name}");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        triggers++;
        Log.Info($"box passed through {other.GameObject.Name}");
    }
}
