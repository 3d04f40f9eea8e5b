using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Powerup;
using Runner.Game.Runflow;
using Runner.Platform;

namespace Runner.Desktop.Bot;

/// <summary>
/// The bot's decisions, one poll at a time: on a panel it presses what a player would (revive while
/// it may spend gems, else go on; restart; resume; play), and on the road it reads the lanes ahead
/// and swipes around walls, jumps hurdles and gaps, crouches under bars and fires a full meter.
/// </summary>
internal sealed class BotPilot
{
    // Seconds without moving forward, past the revive countdown, after which the bot tries each gesture in turn.
    private const float StuckSeconds = 3.4f;
    private const float SwipeLength = 150f;
    private const float BaseSpeed = 9f;

    // A jump's time in the air, and the part of it spent above a hurdle's top, for the jump's speed and the road's gravity.
    private const float Airtime = 1.43f;
    private const float AboveHurdleFrom = 0.11f;
    private const float AboveHurdleTo = 1.3f;

    // The runner's depth plus a hurdle's: how far it travels while the two overlap.
    private const float PassLength = 1.2f;
    private const float BodyDepth = 0.8f;
    private const float GapSight = 50f;
    private const int LookEvery = 2;
    private const float NoticeSeconds = 0.5f;

    private readonly BotFinger finger = new();
    private readonly RoadSense sense;
    private readonly PanelPresser panels;
    private readonly LessonTries lessons;
    private string scene = "";
    private GameObject? runner;
    private Image? meter;
    private float sinceSwipe = 10f;
    private float sinceJump = 10f;
    private float sinceCrouch = 10f;
    private float stuckFor;
    private float lastZ = float.NaN;
    private float speed = BaseSpeed;
    private int intended;
    private int polls;
    private float sinceLook;
    private float meterFullFor;

    /// <param name="reaction">Seconds a shape must have been in sight before the bot acts on it: a player reacting late.</param>
    public BotPilot(float reaction = 0f)
    {
        sense = new RoadSense(reaction);
        panels = new PanelPresser(finger);
        lessons = new LessonTries(finger, Swipe);
    }

    /// <summary>Plays one poll; true if the bot touched the screen in it.</summary>
    public bool Poll(World world, IInputFeed feed, float delta, bool spendGems)
    {
        if (finger.Busy)
        {
            return finger.Play(feed);
        }

        Tick(delta);
        if (world.Scenes.ActiveScene != scene)
        {
            scene = world.Scenes.ActiveScene;
            Forget();
        }

        // A look along the road costs a few dozen rays: a player's eye is not faster than every other frame, nor the bot's.
        polls++;
        sinceLook += delta;
        if (polls % LookEvery != 0)
        {
            return false;
        }

        var looked = sinceLook;
        sinceLook = 0f;
        if (panels.Press(world, looked, spendGems) || (scene == SceneNames.NivelUno && world.Time.TimeScale > 0f && Drive(world, looked)))
        {
            return finger.Play(feed);
        }

        return false;
    }

    /// <summary>Lets go of the screen and of what it knew of the scene: control goes back to the player.</summary>
    public void Release(IInputFeed? feed)
    {
        finger.Cancel(feed);
        scene = "";
        Forget();
    }

    private void Tick(float delta)
    {
        sinceSwipe += delta;
        sinceJump += delta;
        sinceCrouch += delta;
    }

    private void Forget()
    {
        runner = null;
        meter = null;
        panels.Forget();
        stuckFor = 0f;
        lastZ = float.NaN;
        speed = BaseSpeed;
        intended = 0;
    }

    private bool Drive(World world, float delta)
    {
        if (runner is not { IsDestroyed: false })
        {
            // A restart builds the level anew under the same name: what was known of the old one goes.
            Forget();
            runner = world.FindWithTag(Tags.Player);
            if (runner is null)
            {
                return false;
            }
        }

        var p = runner.Transform.Position;
        Watch(world, p, delta);
        if (stuckFor > StuckSeconds)
        {
            return lessons.Try(world, delta);
        }

        var v = speed;
        sense.Look(world.Physics, runner, MathF.Max(v * 2.4f, 20f), GapSight, world.Time.UnscaledSeconds);
        var here = Math.Clamp((int)MathF.Round(p.X / RoadSense.LaneWidth), -1, 1);
        if (sinceSwipe > 0.4f)
        {
            intended = here;
        }

        return ChangeLane(world, v) || Dodge(world, p, here, v) || FirePowerUp(world, v, delta);
    }

    /// <summary>The runner's speed as seen on screen, and whether it has stopped moving on.</summary>
    private void Watch(World world, Vector3 p, float delta)
    {
        var scaled = world.Time.DeltaTime * LookEvery;
        if (!float.IsNaN(lastZ) && scaled > 0f)
        {
            // Physics steps do not fall on every frame, so one frame's move says little; many frames' average does.
            var seen = Math.Clamp((p.Z - lastZ) / scaled, 0f, 40f);
            speed += (seen - speed) * 0.15f;
            stuckFor = speed < 0.5f ? stuckFor + delta : 0f;
        }

        lastZ = p.Z;
    }

    /// <summary>Leaves a lane with a wall coming for the open lane that stays open longest.</summary>
    private bool ChangeLane(World world, float v)
    {
        var wall = Trouble(intended, v);
        if (wall > (v * 1.1f) + 4f)
        {
            return false;
        }

        var best = intended;
        var bestScore = wall;
        for (var lane = -1; lane <= 1; lane++)
        {
            if (lane == intended || !Reachable(lane, v))
            {
                continue;
            }

            // A lane two away is worth a little less: it takes two swipes and crosses the one between.
            var score = Trouble(lane, v) - (Math.Abs(lane - intended) > 1 ? 2f : 0f);
            if (score > bestScore + 0.5f)
            {
                best = lane;
                bestScore = score;
            }
        }

        if (best == intended)
        {
            return false;
        }

        Swipe(world, new Vector2(MathF.Sign(best - intended), 0f));
        intended += Math.Sign(best - intended);
        sinceSwipe = 0f;
        return true;
    }

    /// <summary>How far the lane stays easy: up to its wall, or to a hurdle that a gap close by makes a bad jump.</summary>
    private float Trouble(int lane, float v)
    {
        var view = sense.Lane(lane);
        var hurdle = view.Hurdle;
        var nearGap = float.IsFinite(sense.Gap) && hurdle > sense.Gap - (v * Airtime) && hurdle < sense.GapEnd + (v * Airtime);
        return nearGap ? MathF.Min(view.Wall, hurdle) : view.Wall;
    }

    private bool Reachable(int lane, float v)
    {
        var step = Math.Sign(lane - intended);
        for (var l = intended + step; ; l += step)
        {
            // A wall about to pass beside the runner blocks the way across.
            if (sense.Lane(l).Wall < (v * 0.3f * Math.Abs(l - intended)) + 1.5f)
            {
                return false;
            }

            if (l == lane)
            {
                return true;
            }
        }
    }

    /// <summary>Jumps a hurdle or a gap, crouches under a bar, in the lane the runner is in or going to.</summary>
    private bool Dodge(World world, Vector3 p, int here, float v)
    {
        var lane = sense.Lane(intended);
        var hurdle = lane.Hurdle;
        var bar = lane.Bar;
        if (here != intended)
        {
            // Still partly in the lane being left.
            var leaving = sense.Lane(here);
            hurdle = MathF.Min(hurdle, leaving.Hurdle < v * 0.3f ? leaving.Hurdle : float.PositiveInfinity);
            bar = MathF.Min(bar, leaving.Bar < v * 0.3f ? leaving.Bar : float.PositiveInfinity);
        }

        if (bar <= (v * 0.45f) + 0.3f && sinceCrouch > 0.5f)
        {
            Swipe(world, -Vector2.UnitY);
            sinceCrouch = 0f;
            return true;
        }

        var grounded = MathF.Abs(p.Y) < 0.05f;

        if (!grounded || sinceJump < 0.4f)
        {
            return false;
        }

        if (!JumpHurdle(hurdle, v) && !JumpGap(v))
        {
            return false;
        }

        Swipe(world, Vector2.UnitY);
        sinceJump = 0f;
        return true;
    }

    /// <summary>
    /// Jumps a hurdle late, as a player would, unless landing then would be in a gap and an earlier
    /// jump lands short of it; with no good moment left it jumps anyway.
    /// </summary>
    private bool JumpHurdle(float hurdle, float v)
    {
        var frame = v * LookEvery / 60f;
        var soonest = (v * AboveHurdleFrom) + frame + 0.1f;
        if (!float.IsFinite(hurdle) || hurdle < soonest - frame || hurdle + PassLength > v * AboveHurdleTo)
        {
            return false;
        }

        var late = (v * 0.32f) + 0.3f;
        var landing = v * (Airtime + (1f / 60f));
        if (!LandsInGap(landing))
        {
            return hurdle <= late || LandsInGap(hurdle - late + landing);
        }

        return hurdle <= soonest;
    }

    /// <summary>Jumps a gap from the middle of the stretch from which the whole runner clears it.</summary>
    private bool JumpGap(float v)
    {
        if (!float.IsFinite(sense.Gap))
        {
            return false;
        }

        var length = float.IsFinite(sense.GapEnd) ? sense.GapEnd - sense.Gap : 6f;

        // The ground check looks from the runner's middle, so the front may be past the edge by half the body.
        var last = -BodyDepth / 2f;
        var first = (v * Airtime) - length - BodyDepth;
        var best = MathF.Max((first + last) / 2f, last + 0.15f);
        return sense.Gap <= best + (v * LookEvery / 60f);
    }

    private bool LandsInGap(float front) =>
        float.IsFinite(sense.Gap) && front > sense.Gap + 0.3f && front - BodyDepth < sense.GapEnd;

    private bool FirePowerUp(World world, float v, float lookDelta)
    {
        if (meter is not { IsDestroyed: false })
        {
            meter = MeterOf(world.Find(nameof(trucos.StartTrucoButton)));
        }

        if (meter is not { IsDestroyed: false, FillAmount: >= 0.999f } || !meter.GameObject.ActiveInHierarchy || !sense.OnRoad)
        {
            meterFullFor = 0f;
            return false;
        }

        // A player notices a meter that has just filled a moment later, not in the frame it fills.
        meterFullFor += v > 0f ? lookDelta : 0f;
        if (meterFullFor < NoticeSeconds)
        {
            return false;
        }

        var lane = sense.Lane(intended);
        var clear = v * 1.2f;
        // A slowed or hurried runner must not meet a gap before the power-up wears off.
        if (lane.Wall < clear || lane.Hurdle < clear || lane.Bar < clear || sense.Gap < GapSight - 5f)
        {
            return false;
        }

        finger.DoubleTap(world.Ui.ScreenSize * 0.5f);
        return true;
    }

    /// <summary>The fill inside the power-up button, as the screen shows it.</summary>
    private static Image? MeterOf(GameObject? button)
    {
        var children = button?.Transform.Children;
        for (var i = 0; children is not null && i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<Image>() is { } fill && children[i].GameObject.Name == "imageFill")
            {
                return fill;
            }
        }

        return null;
    }

    /// <summary>A flick from the middle of the screen the given way.</summary>
    private void Swipe(World world, Vector2 direction)
    {
        var centre = world.Ui.ScreenSize * 0.5f;
        finger.Swipe(centre, centre + (direction * SwipeLength));
    }
}
