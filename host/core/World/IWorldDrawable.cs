namespace CardTable.Host;

/// <summary>Something drawn in the world under the camera, ordered by sorting order and then by place in the scene.</summary>
internal interface IWorldDrawable
{
    int SortingOrder { get; }

    void Draw(IDrawTarget target, Camera camera, ITextMeasurer measurer);
}
