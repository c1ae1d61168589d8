namespace Solvane;

// TODO(unlocking): placeholder
public class UnlockableStaticFeaturesController;
