using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Flights;

/// <summary>A prop won: its picture, labelled with the amount, jumps out and fades where it lands.</summary>
public sealed class CollectPropAnimation : Component
{
    public const string TemplatePath = "Effects/PropPrefab";
    public const float FadeSeconds = 0.5f;

    public Label countTxt { get; set; } = null!;

    public Engine.Drawing.Image rewardImg { get; set; } = null!;

    /// <summary>The picture of each reward type, by the type's name.</summary>
    public static string SpriteOf(RewardType type) => type switch
    {
        RewardType.Rotate => "icon_rotate",
        RewardType.Change => "icon_refresh",
        _ => "icon_coin",
    };

    public void Setup(int count, RewardType type)
    {
        countTxt.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        rewardImg.Sprite = KitSprites.Get(SpriteOf(type));
    }

    /// <summary>
    /// A prop of <paramref name="type"/> from <paramref name="position"/> (world) under <paramref name="parent"/>;
    /// <paramref name="rewardComplete"/> runs once it has faded.
    /// </summary>
    public static void CreateProp(int count, RewardType type, Node parent, Vector2 position, Action? rewardComplete, CollectAnimationAdditionalParam? additionalParam)
    {
        var shadow = CollectAnimationBase.Shadow(parent, position);
        var node = Build();
        parent.Add(node);
        var prop = node.GetComponent<CollectPropAnimation>()!;
        prop.Setup(count, type);
        node.WorldPosition = position;
        CollectAnimationBase.JumpAnimation(node, () =>
        {
            // The shadow goes with the prop it lies under.
            shadow.Animate().FadeTo(0f, FadeSeconds).OnComplete(shadow.Destroy);
            node.Animate().FadeTo(0f, FadeSeconds).OnComplete(() => rewardComplete?.Invoke());
        }, additionalParam, shadow);
    }

    private static Node Build()
    {
        var node = Kit.Icon("icon_refresh", 130);
        node.Name = "PropPrefab";
        var label = Kit.Label("Count", "", KitText.Number with { Size = 56 }, new Vector2(160, 70));
        label.Position = new Vector2(0, -80);
        node.Add(label);
        node.AddComponent(new CollectPropAnimation { countTxt = label.GetComponent<Label>()!, rewardImg = node.GetComponent<Engine.Drawing.Image>()! });
        return node;
    }
}
