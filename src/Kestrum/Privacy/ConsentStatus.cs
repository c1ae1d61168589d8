/*
 * Tells an unanswered question from a refusal; Unknown is zero and so the default.
 */
namespace Kestrum;

public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
