namespace Zelvo.Testing;

/// <summary>The pictures of one area of the game. Every class in this assembly that implements it is found by itself.</summary>
public interface IShotScenario
{
    IEnumerable<Shot> Shots { get; }

    static IEnumerable<Shot> All => typeof(IShotScenario).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotScenario)))
        .SelectMany(type => ((IShotScenario)Activator.CreateInstance(type)!).Shots);
}
