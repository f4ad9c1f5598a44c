namespace Hingefight.Game.Fighter;

/// <summary>The computer opponent's move weights for a level from 1 to 9.</summary>
public readonly record struct ComputerWeights(int Cherche, int Random, int Shield, int Jump, int Ability, int Rienfaire)
{
    /// <summary>The weights as set up on the first frame, before the decision's level caps.</summary>
    public static ComputerWeights ForLevel(int L) =>
        new(10 * L + 5, 27 - 3 * L, 4 * L + 3, 2 * L, L * L + 15, 4 * (9 - L));

    /// <summary>Below level 4 the computer neither shields nor fires powers often; below 7 it never shields.</summary>
    public ComputerWeights Capped(int L) =>
        L < 4 ? this with { Ability = 1, Shield = 1 }
        : L < 7 ? this with { Shield = 1 }
        : this;

    public int Total => Cherche + Random + Shield + Jump + Rienfaire;
}

public enum ComputerMove { Chase, Wander, ShieldPose, JumpPose, Rest }

public static class ComputerDecision
{
    /// <summary>The move for a draw a in [0, Total): the first bracket that holds it.</summary>
    public static ComputerMove Pick(ComputerWeights w, int a)
    {
        int bound = w.Cherche;
        if (a <= bound) return ComputerMove.Chase;
        bound += w.Random;
        if (a <= bound) return ComputerMove.Wander;
        bound += w.Shield;
        if (a <= bound) return ComputerMove.ShieldPose;
        bound += w.Jump;
        if (a <= bound) return ComputerMove.JumpPose;
        return ComputerMove.Rest;
    }
}
