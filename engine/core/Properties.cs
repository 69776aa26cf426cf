using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Engine.Desktop")]
[assembly: InternalsVisibleTo("Engine.Tests")]
