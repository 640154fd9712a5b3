#!/usr/bin/env python3
"""Writes the teams (assets/leagues/teams/), the leagues (assets/leagues/) and the Leagues asset.
    python3 assets/tools/make_leagues.py
"""
import json, os

# asset name, display name, icon, top, pants, boots, helmet (kit colours are Palette names)
PLAYER_TEAM = ("Rushers", "RushLine Rushers", "high-voltage", "Blue", "Gold", "Black", "Blue")
LEAGUES = [
    ("RookieLeague", "Rookie League", 300, [
        ("LakesideLions", "Lakeside Lions", "lion", "Orange", "White", "Black", "Orange"),
        ("FairviewFoxes", "Fairview Foxes", "fox", "Brown", "White", "Brown", "Orange"),
        ("PolarPenguins", "Polar Penguins", "penguin", "Black", "White", "Black", "White"),
        ("OakwoodOwls", "Oakwood Owls", "owl", "Forest", "Gold", "Brown", "Forest"),
        ("RidgeRams", "Ridge Rams", "ram", "Navy", "Silver", "Black", "Silver"),
    ]),
    ("CityLeague", "City League", 500, [
        ("WestportWolves", "Westport Wolves", "wolf", "Grey", "Black", "Black", "Grey"),
        ("BayCityBears", "Bay City Bears", "bear", "Maroon", "Gold", "Black", "Maroon"),
        ("EastfieldEagles", "Eastfield Eagles", "eagle", "Teal", "White", "Black", "Teal"),
        ("BrooksideBoars", "Brookside Boars", "boar", "Crimson", "Black", "Black", "Black"),
        ("SandhillSnakes", "Sandhill Snakes", "snake", "Lime", "Black", "White", "Lime"),
    ]),
    ("StateLeague", "State League", 800, [
        ("TwinPeaksTigers", "Twin Peaks Tigers", "tiger", "Orange", "Black", "Black", "Black"),
        ("SouthportSharks", "Southport Sharks", "shark", "Sky", "White", "White", "Sky"),
        ("BigPlainsBison", "Big Plains Bison", "bison", "Brown", "Gold", "Brown", "Gold"),
        ("LincolnLeopards", "Lincoln Leopards", "leopard", "Yellow", "Black", "Black", "Yellow"),
        ("DesertScorpions", "Desert Scorpions", "scorpion", "Red", "Gold", "Black", "Gold"),
    ]),
    ("NationalLeague", "National League", 1200, [
        ("IronDragons", "Iron Dragons", "dragon-face", "Green", "Silver", "Black", "Green"),
        ("GraniteRhinos", "Granite Rhinos", "rhinoceros", "Silver", "Navy", "Navy", "Navy"),
        ("JungleGorillas", "Jungle Gorillas", "gorilla", "Purple", "Gold", "Black", "Purple"),
        ("RiverCrocs", "River Crocs", "crocodile", "Forest", "White", "Forest", "White"),
        ("GlacierMammoths", "Glacier Mammoths", "mammoth", "Cyan", "White", "White", "Cyan"),
    ]),
]

def team(asset, name, icon, top, pants, boots, helmet):
    return {"$type": "Team", "Name": name, "Icon": "teams/" + icon, "Boots": boots, "Pants": pants, "Top": top, "Helmet": "Gloss " + helmet}

def write(path, data):
    with open(path, "w") as f:
        json.dump(data, f, indent=2)
        f.write("\n")

def main():
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "leagues")
    os.makedirs(os.path.join(root, "teams"), exist_ok=True)
    write(os.path.join(root, "teams", PLAYER_TEAM[0] + ".json"), team(*PLAYER_TEAM))
    for asset, name, reward, teams in LEAGUES:
        for t in teams:
            write(os.path.join(root, "teams", t[0] + ".json"), team(*t))
        write(os.path.join(root, asset + ".json"), {"$type": "League", "Name": name, "Reward": reward, "Teams": [t[0] for t in teams]})
    write(os.path.join(root, "Leagues.json"), {"$type": "Leagues", "Collection": [l[0] for l in LEAGUES]})

if __name__ == "__main__":
    main()
