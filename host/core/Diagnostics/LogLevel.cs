/*
 * Grades log lines; the console marks warnings W and errors E.
 */
namespace CardTable.Host;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
