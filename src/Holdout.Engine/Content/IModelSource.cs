namespace Holdout.Engine.Content;

/// <summary>Builds kit models into objects; templates name them with <c>model:</c>.</summary>
public interface IModelSource
{
    bool Has(string model);

    /// <summary>Adds the model's pieces (joints and renderers) as children of <paramref name="into"/>.</summary>
    void Attach(string model, SceneObject into);
}
