/*
 * Turns the end of a touch into a sideways push, a jump or the down mark. Update passes every
 * current touch to SwipeBearing.Track, which keeps positions, travel and bearing in this object's
 * fields from frame to frame. Only a touch that ends goes on to the sector tests.
 */
using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>Scheme C: the swipe's bearing in degrees picks a sector, and the travel along that axis must pass 40 pixels.</summary>
public sealed class SwipeC : Behaviour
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

            // A move of (100, 20) gives about 79° and 100 pixels across, so it counts as right;
            // (30, 10) has a fitting bearing of about 72° but too little travel. Sectors leave
            // gaps, so 45° matches none.
            if (SwipeBearing.IsRight(angle, swipeDistanceX))
            {
                SwipeReactions.MoveRight(rigid);
            }

            if (SwipeBearing.IsLeft(angle, swipeDistanceX))
            {
                SwipeReactions.MoveLeft(rigid);
            }

            if (SwipeBearing.IsUp(angle, swipeDistanceY))
            {
                SwipeReactions.Jump(rigid);
            }

            if (SwipeBearing.IsDown(angle, swipeDistanceY))
            {
                SwipeReactions.MarkDown(meshRenderer, sonido);
            }
        }
    }
}
