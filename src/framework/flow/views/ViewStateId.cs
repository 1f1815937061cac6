/*
 * Tells which life cycle step a view is in; views start Closed.
 */
namespace Kelzo.Flow;

public enum ViewStateId
{
    Loaded,
    Opening,
    Opened,
    Closing,
    Closed,
    FocusLosing,
    FocusLost,
}
