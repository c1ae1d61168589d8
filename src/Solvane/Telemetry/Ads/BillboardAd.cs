namespace Solvane;

// TODO(advertisements): the billboard on the island that shows an advertisement
public class BillboardAd : Component
{
    public void SetSprite() { }
}
