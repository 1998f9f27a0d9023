namespace Pelloria.Game.Match3;

/// <summary>
/// Looked at after every cascade pass that left no runs: true when the step changed the board
/// (a collectible left through its box), so the cascade makes another pass.
/// </summary>
public interface ICascadeStep
{
    bool AfterPass(Board board);
}
