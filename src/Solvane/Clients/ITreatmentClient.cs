namespace Solvane;

// TODO(clients): placeholder
public interface ITreatmentClient;
