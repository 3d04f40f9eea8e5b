/*
 * Draws the linked object in over several frames, with activ as a latch: a touch of H or the
 * player's entry sets it, and the pull goes on until arrival clears it.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Devtests;

#pragma warning disable CS8981 // the game has always called it this, lower case

/// <summary>Pulls another object to itself, straight and never past it, once the player walks in or while H is held.</summary>
public sealed class box : Behaviour
{
    public Transform obj = null!;
    public bool activ;
    public float speed = 8f;

    protected override void Update()
    {
        if (Input.GetKey(Key.H))
        {
            activ = true;
        }

        var target = Transform.Position;
        if (activ)
        {
            obj.Position = Toward(obj.Position, target, speed * Time.DeltaTime);
        }

        // Compares squares, so 1e-10 means within 0.00001 units.
        if (Vector3.DistanceSquared(obj.Position, target) < 1e-10f)
        {
            activ = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            activ = true;
        }
    }

    /// <summary>
    /// Steps at most maxStep along the straight line and lands exactly on the end. With steps of 2,
    /// a gap of 5 shrinks to 3, then 1, then 0. A zero gap returns before the division.
    /// </summary>
    private static Vector3 Toward(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + (gap / distance * maxStep);
    }
}
