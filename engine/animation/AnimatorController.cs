namespace Runner.Engine;

/// <summary>Turns an animator's parameters into a pose of its object's parts; one per animated kind of object.</summary>
public abstract class AnimatorController
{
    /// <summary>Called once per frame with the scaled frame delta.</summary>
    public abstract void Evaluate(Animator animator, float deltaTime);
}
