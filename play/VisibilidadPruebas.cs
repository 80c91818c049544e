// The character's own state is not part of scenes but the tests read it.
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Tindrel.Tests")]
