namespace Quorvane;

/// <summary>Which body a hero has, in roster order.</summary>
public enum HeroLook
{
    Raccoon,
    Squirrel,
    Beaver,
    Penguin,
    Bee,
    Snake,
    Chameleon,
    Giraffe,
    Panda,
    Hedgehog,
    Eagle,
    Gorilla,
    Bulldog,
    Scorpion,
    Owl,
    Leopard,
    Hamster,
    Monkey,
    Bull,
    Skunk,
    Mosquito,
}
