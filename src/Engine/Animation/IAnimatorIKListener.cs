namespace Engine.Animation;

/// <summary>
/// A component on the animator's object that sets hand targets each frame: called after the pose and the aim
/// constraints, just before the hands are solved.
/// </summary>
public interface IAnimatorIKListener
{
    void OnAnimatorIK(Animator animator);
}
