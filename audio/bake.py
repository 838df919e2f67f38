#!/usr/bin/env python3
"""Synthesises every sound into content/Audio. Needs only Python's standard library."""

import sys
from pathlib import Path

sys.dont_write_bytecode = True

import effects
import music

CONTENT = Path(__file__).resolve().parent.parent / "content" / "Audio"

effects.bake(CONTENT / "Effects")
music.bake(CONTENT / "Music")
