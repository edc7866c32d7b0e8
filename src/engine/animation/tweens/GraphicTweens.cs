namespace Spades.Engine;

/// <summary>Tweens of how graphics and fade groups look.</summary>
public static class GraphicTweens
{
    extension(FadeGroup group)
    {
        /// <summary>Changes the group's alpha, which fades everything below it.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            new PropertyTween(group, TweenProperty.GroupAlpha, new(alpha), duration);
    }

    extension(Graphic graphic)
    {
        /// <summary>Changes only the alpha of the graphic's colour.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            new PropertyTween(graphic, TweenProperty.GraphicAlpha, new(alpha), duration);

        public Tween ColorTo(Color color, float duration) =>
            new PropertyTween(graphic, TweenProperty.GraphicColor, new(color.R, color.G, color.B, color.A), duration);
    }

    extension(Image image)
    {
        /// <summary>Changes the filled share, which stays within 0..1.</summary>
        public Tween FillTo(float amount, float duration) =>
            new PropertyTween(image, TweenProperty.Fill, new(amount), duration);
    }
}
