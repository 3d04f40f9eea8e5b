using Runner.Engine;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// What a crash feels like on the runner: the crash sound and a stumble pose that holds while the run
/// stands frozen, and lets go once time runs again. The window adds its own camera shake.
/// </summary>
public sealed class CrashFeel : Behaviour
{
    public AudioClip? crashClip;
    private Animator? anim;
    private AudioSource? sounder;
    private bool stumbling;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        sounder = GetComponent<AudioSource>();
        if (GetComponent<choque>() is { } crash)
        {
            crash.Crashed += OnCrash;
        }
    }

    protected override void Update()
    {
        if (stumbling && Time.TimeScale > 0f)
        {
            stumbling = false;
            anim?.SetBool(RunnerPose.StumbleId, false);
        }
    }

    private void OnCrash()
    {
        stumbling = true;
        anim?.SetBool(RunnerPose.StumbleId, true);
        sounder?.PlayOneShot(crashClip);
    }
}
