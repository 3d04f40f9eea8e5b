namespace Runner.Engine;

/// <summary>The world's animators, in the order they were added; each frame they turn parameters into poses.</summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> animators = [];

    internal AnimatorSystem()
    {
    }

    public IReadOnlyList<Animator> Animators => animators;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Forget(Animator animator) => animators.Remove(animator);

    internal void Evaluate(float dt)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].Evaluate(dt);
        }
    }
}
