/*
 * Instantiates the model under the hero's hand and binds its WeaponView, leaving View null when
 * the template cannot be loaded.
 */
using Holdout.Engine;

namespace Holdout.Game;

// The gun model, held in the hero's right hand, hidden until the gun is drawn.
public partial class Weapon
{
    private const string ModelFolder = "Prefab/Weapon/Weapon";

    public virtual void InitView()
    {
        if (HeroAssets.Current.LoadTemplate(ModelFolder + WeaponConfig.Id) is not { } template)
            return;
        var hand = Host?.View?.RightHand;
        var model = SceneObject.Instantiate(template, parent: hand);
        model.SetActive(false);
        View = model.GetComponent<WeaponView>();
        View?.Init(this);
        // Without position, angles and scale the template's own pose stays.
        if (GunPos.Length < 3)
            return;
        var t = model.Transform;
        t.LocalPosition = GunPos[0];
        t.LocalEulerAngles = GunPos[1];
        var poseScale = Host?.TPose?.Transform.LocalScale.X ?? 1f;
        // A pose scale of 2 halves the gun's local scale; 0 counts as 1 to avoid dividing by zero.
        t.LocalScale = GunPos[2] / (poseScale == 0f ? 1f : poseScale);
    }
}
