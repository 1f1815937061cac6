/*
 * Kinds of save reports; telemetry sends the member's name as text, so renaming one changes the
 * report.
 */
namespace Kelzo.Saving.Analytics;

public enum SavingTelemetryEventType
{
    MismatchedHash,
    MismatchedLegacyHash,
    HashWriteException,
    SaveFileWriteException,
    HashReadException,
    SaveFileReadException,
    ModuleUpdateSuccess,
    ModuleUpdateFailure,
    LegacyLoadingFailure,
}
