/*
 * Orders severities from low to high, since Log compares them with >=.
 */
namespace Tindrel.Engine;

public enum LogLevel { Debug, Info, Warning, Error }
