namespace Veritale.Tests;

/// <summary>The test project doubles as a program for the tests that need the game in a process of its own.</summary>
static class Program
{
    static int Main(string[] args) => args is ["game", .. var rest] ? Robustness.SeparateGame.Run(rest) : 2;
}
