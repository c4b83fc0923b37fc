using System.Numerics;

namespace Quorinhold.Pilot.Shaking;

/// <summary>The shaker's own chance, apart from the game's.</summary>
sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    public bool Chance(double probability) => random.NextDouble() < probability;

    public int Between(int least, int most) => random.Next(least, most + 1);

    /// <summary>A number that is as likely to be of one order of magnitude as of another.</summary>
    public double Spread(double least, double most) => least * Math.Pow(most / least, random.NextDouble());

    public Vector2 Point() => new(Between(0, 1079), Between(0, 1919));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public T Weighted<T>(IReadOnlyList<(double Weight, T Value)> choices)
    {
        var left = random.NextDouble() * choices.Sum(choice => choice.Weight);
        return choices.FirstOrDefault(choice => (left -= choice.Weight) < 0, choices[^1]).Value;
    }
}
