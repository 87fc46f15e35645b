/*
 * Lists the states a control can be in; Selectable picks its tint by them.
 */
namespace MageLegions.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
