/*
 * Reacts to each touch that ends by its bearing and travel, then checks the S key.
 * SwipeBearing.Track fills this object's fields over the frames of a touch, and the sector tests
 * read them once it reports the end. The fields must outlive a frame, since the start is stored
 * only when a touch begins.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>Scheme D: scheme C's bearing sectors, tested down before up, and the S key turns the object green.</summary>
public sealed class SwipeD : Behaviour
{
    private Rigidbody rigid = null!;
    private Vector2 fp;
    private Vector2 lp;
    private float angle;
    private float swipeDistanceX;
    private float swipeDistanceY;
    private MeshRenderer meshRenderer = null!;
    private AudioSource sonido = null!;

    protected override void Start()
    {
        sonido = GetComponent<AudioSource>()!;
        rigid = GetComponent<Rigidbody>()!;
        meshRenderer = GetComponent<MeshRenderer>()!;
    }

    protected override void Update()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (!SwipeBearing.Track(Input.GetTouch(i), ref fp, ref lp, ref swipeDistanceX, ref swipeDistanceY, ref angle))
            {
                continue;
            }

            if (SwipeBearing.IsRight(angle, swipeDistanceX))
            {
                SwipeReactions.MoveRight(rigid);
            }

            if (SwipeBearing.IsLeft(angle, swipeDistanceX))
            {
                SwipeReactions.MoveLeft(rigid);
            }

            // Bearings run from -180° to 180°, so down lies across the seam: a move of (-10, -90)
            // gives about -174° and passes. Up and down share no angle, so their order changes
            // nothing.
            if (SwipeBearing.IsDown(angle, swipeDistanceY))
            {
                SwipeReactions.MarkDown(meshRenderer, sonido);
            }

            if (SwipeBearing.IsUp(angle, swipeDistanceY))
            {
                SwipeReactions.Jump(rigid);
            }
        }

        // Outside the loop, so it runs once a frame, with or without touches.
        SwipeReactions.GreenOnS(Input, meshRenderer);
    }
}
