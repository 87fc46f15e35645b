/*
 * Sets which condition modes AddCondition accepts: a Trigger takes only If.
 */
namespace MageLegions.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
