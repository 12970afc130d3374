namespace Stonemark;

/// <summary>The health bar over a creature, hidden until the creature is first hurt.</summary>
public sealed class CreatureUI : Component
{
    public required Image lifeBar;
    public required Sprite opponentFill;

    public void Show(bool show) => SceneObject.SetActive(show);

    /// <summary>The opponent's figures are mirrored, so the bar is mirrored back to empty leftwards.</summary>
    public void DressAsOpponent()
    {
        lifeBar.Sprite = opponentFill;
        Transform.LocalScale *= new Vector2(-1, 1);
    }

    /// <param name="life">The share that is left, from 0 to 1.</param>
    public void UpdateLife(float life)
    {
        if (life < 1)
        {
            Show(true);
        }

        lifeBar.FillAmount = life;
    }

    protected override void OnCreated() => Show(false);
}
