namespace Ragduel.Lab;

/// <summary>A bad command line or a file the lab cannot use: one line on standard error and exit code 2.</summary>
public sealed class LabUsageException(string message) : Exception(message);
