/*
 * Tells a dialog's callback how it ended; OK counts as Confirm.
 */
namespace Quillon;

public enum ModalFinishedState
{
    Confirm = 0,
    Cancel = 1,
}
