using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Holdout.Client.Tests")]
[assembly: InternalsVisibleTo("Holdout.Game.Tests")]
