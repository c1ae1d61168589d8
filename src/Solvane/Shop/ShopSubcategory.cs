/*
 * Names the shop's subcategories; Default is 5, so an unset field holds Sub0.
 */
namespace Solvane;

// TODO(shop): placeholder
public enum ShopSubcategory
{
    Sub0,
    Sub1,
    Sub2,
    Sub3,
    Sub4,
    Default,
}
