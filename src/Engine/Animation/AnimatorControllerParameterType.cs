/*
 * Decides where Animator stores a parameter: Int in ints, others in values.
 */
namespace MageLegions.Engine.Animation;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
