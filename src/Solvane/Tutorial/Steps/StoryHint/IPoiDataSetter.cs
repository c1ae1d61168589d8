namespace Solvane
{
    /// <summary>What a hint needs to hand back its target, and to read the task that it helps with.</summary>
    public interface IPoiDataSetter
    {
        void SetRotatableObject(RotatableObject? rotatable);

        void SetStaticObject(LockedFeature feature);

        BaseTutorialSet.InputData? GetStepData();
    }
}
